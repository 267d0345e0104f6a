namespace Parkway.Content.Levels;

/// <summary>One objective: its type name (as the game's level types spell it), event count and seconds.</summary>
public sealed record ObjectiveRecord(string Type, int Count, float Time);
