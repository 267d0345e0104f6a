using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Content.Levels;

/// <summary>Which level numbers each world group holds (as the game's own group table says) and the file that describes them.</summary>
public static class WorldGroups
{
    public static IReadOnlyList<int> CityLevels => LevelGroups.City1;
    public static IReadOnlyList<int> VillageLevels => LevelGroups.Village1;

    public static IReadOnlyList<int> LevelsOf(string group) => group switch
    {
        SceneNames.City => CityLevels,
        SceneNames.Village => VillageLevels,
        _ => throw new InvalidDataException($"Unknown world group '{group}'."),
    };

    public static string FileOf(string group) => group == SceneNames.City ? "levels-city.json" : "levels-village.json";

    /// <summary>The group scene that holds a level number, or null outside both.</summary>
    public static string? GroupOf(int level) =>
        LevelGroups.City1.Contains(level) ? SceneNames.City : LevelGroups.Village1.Contains(level) ? SceneNames.Village : null;
}
