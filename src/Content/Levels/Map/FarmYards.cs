namespace Parkway.Content.Levels.Map;

/// <summary>Every farm yard's size, the gate's half width in the fence on its road's side, and its row of bays this far north of the yard's centre.</summary>
public sealed record FarmYards(float HalfWidth, float HalfDepth, float GateHalfWidth, float BayRow, int BaysPerRow);
