using Parkway.Content.Levels.Map;

namespace Parkway.Content.Levels;

/// <summary>One world group's map and levels, the levels in the group's order; a file holds the map of its own world only.</summary>
public sealed record LevelGroupFile(string FileName, string Group, IReadOnlyList<LevelRecord> Levels)
{
    public CityMap? City { get; init; }
    public VillageMap? Village { get; init; }

    public CityMap CityMap => City ?? throw new InvalidOperationException($"'{FileName}' holds no city map.");
    public VillageMap VillageMap => Village ?? throw new InvalidOperationException($"'{FileName}' holds no village map.");
}
