using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.People;
using Parkway.Content.Textures;
using Parkway.Content.Traffic;
using Parkway.Content.World;
using Parkway.Content.WorldParts;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The city world: the map, every level object of the city group, the car templates, camera and HUD.</summary>
public sealed class City1Builder : SceneBuilder
{
    public override string Name => SceneNames.City;

    public override IEnumerable<float> Build()
    {
        // The world file comes first so a broken map or level stops the load before anything is built.
        var levels = LevelFileReader.Load(WorldGroups.FileOf(SceneNames.City));
        CityTextures.Register();
        yield return 0.05f;

        var map = levels.CityMap;
        var random = new Random(map.Seed);
        var world = Prims.Group("World").Transform;
        LightingBuilder.Build(world, map);
        yield return 0.1f;
        RoadBuilder.Build(world, map);
        yield return 0.25f;
        BlockBuilder.Build(world, map, random);
        yield return 0.45f;
        PropBuilder.Build(world, map, random);
        yield return 0.55f;
        ParkingLotBuilder.Build(world, map, random, WorldSceneParts.ReservedBays(levels));
        CityRimBuilder.Build(world, map);
        yield return 0.7f;

        LevelManagerBuilder.Build(levels, random, map.HalfRoad);
        PedestrianBuilder.Build(map, new Random(map.Seed + 1), 24);
        yield return 0.8f;

        WorldSceneParts.BuildPlayerView(levels, city: true);
        // With the whole map standing, every place the levels send the car must be open ground.
        LevelValidator.CheckOpenGround(levels, MapSolids.Of(world.GameObject));
        yield return 0.9f;
    }
}
