using Parkway.Content.Levels;
using Parkway.Content.Levels.Map;

namespace Parkway.Game.Tests.Worlds;

/// <summary>The maps of the shipped world files, read once.</summary>
internal static class ShippedMaps
{
    private static CityMap? _city;
    private static VillageMap? _village;

    public static CityMap City => _city ??= LevelFileReader.Load("levels-city.json").CityMap;
    public static VillageMap Village => _village ??= LevelFileReader.Load("levels-village.json").VillageMap;
}
