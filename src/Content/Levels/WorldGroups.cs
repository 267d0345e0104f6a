using Parkway.Game.State;

namespace Parkway.Content.Levels;

/// <summary>Which level numbers each world group holds, position 0 first, and the file that describes them.</summary>
public static class WorldGroups
{
    public static readonly int[] CityLevels = { 1, 2, 3, 7, 8, 9, 13, 14, 15, 19, 20, 21, 25 };
    public static readonly int[] VillageLevels = { 4, 5, 6, 10, 11, 12, 16, 17, 18, 22, 23, 24 };

    public static int[] LevelsOf(string group) => group switch
    {
        SceneNames.City => CityLevels,
        SceneNames.Village => VillageLevels,
        _ => throw new InvalidDataException($"Unknown world group '{group}'."),
    };

    public static string FileOf(string group) => group == SceneNames.City ? "levels-city.json" : "levels-village.json";

    /// <summary>The group scene that holds a level number, or null outside both.</summary>
    public static string? GroupOf(int level) =>
        Array.IndexOf(CityLevels, level) >= 0 ? SceneNames.City : Array.IndexOf(VillageLevels, level) >= 0 ? SceneNames.Village : null;
}
