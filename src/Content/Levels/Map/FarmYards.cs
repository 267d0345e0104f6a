namespace Parkway.Content.Levels.Map;

/// <summary>Every farm yard's size, and its row of bays this far north of the yard's centre.</summary>
public sealed record FarmYards(float HalfWidth, float HalfDepth, float BayRow, int BaysPerRow);
