namespace Parkway.Content.Levels;

/// <summary>One world group's levels, in the group's order.</summary>
public sealed record LevelGroupFile(string FileName, string Group, IReadOnlyList<LevelRecord> Levels);
