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
        // One step a frame, each a few milliseconds to a few tens, and each step's share the
        // share of the build's time it took in a fresh process, so the bar moves at the pace of
        // the work. The world file comes first so a broken map or level stops the load before
        // anything is built.
        var levels = LevelFileReader.Load(WorldGroups.FileOf(SceneNames.City));
        CityTextures.Register();
        yield return 0.23f;

        var map = levels.CityMap;
        var random = new Random(map.Seed);
        var world = Prims.Group("World").Transform;
        LightingBuilder.Build(world, map);
        RoadBuilder.Build(world, map);
        BlockBuilder.Build(world, map, random);
        PropBuilder.Build(world, map, random);
        yield return 0.34f;
        ParkingLotBuilder.Build(world, map, random, WorldSceneParts.ReservedBays(levels));
        CityRimBuilder.Build(world, map);
        yield return 0.62f;

        LevelManagerBuilder.Build(levels, random, map.HalfRoad);
        PedestrianBuilder.Build(map, new Random(map.Seed + 1), 24);
        yield return 0.8f;

        WorldSceneParts.BuildPlayerView(levels, city: true);
        // With the whole map standing, every place the levels send the car must be open ground.
        LevelValidator.CheckOpenGround(levels, MapSolids.Of(world.GameObject));
        yield return 1f;
    }
}
