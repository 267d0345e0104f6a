namespace Parkway.Content.Levels.Map;

/// <summary>A farm: its yard's centre and which side the yard's gate opens to.</summary>
public sealed record FarmRecord(string Name, Vector2 Centre, bool GateEast);
