namespace Parkway.Content.Levels.Map;

/// <summary>The rim's west, east, south and north lines.</summary>
public sealed record RimLines(float West, float East, float South, float North);
