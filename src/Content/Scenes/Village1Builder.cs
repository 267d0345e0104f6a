using Parkway.Content.Levels;
using Parkway.Content.Village;
using Parkway.Content.Village.Traffic;
using Parkway.Content.World;
using Parkway.Content.WorldParts;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The village world: winding roads, the river and its bridges, fields, farms, the market square, and every level object of the village group.</summary>
public sealed class Village1Builder : SceneBuilder
{
    public override string Name => SceneNames.Village;

    public override IEnumerable<float> Build()
    {
        // One step a frame, each a few milliseconds to a few tens, and each step's share the
        // share of the build's time it took in a fresh process, so the bar moves at the pace of
        // the work. The world file comes first so a broken map or level stops the load before
        // anything is built.
        var levels = LevelFileReader.Load(WorldGroups.FileOf(SceneNames.Village));
        VillageTextures.Register();
        yield return 0.29f;

        var map = levels.VillageMap;
        var random = new Random(map.Seed);
        var claims = new SiteClaims(map);
        var world = Prims.Group("World").Transform;
        VillageLightingBuilder.Build(world, map);
        VillageRoadBuilder.Build(world, map);
        RiverBuilder.Build(world, map);
        SquareBuilder.Build(world, map, random, claims);
        FarmBuilder.Build(world, map, random, claims);
        HouseBuilder.Build(world, map, random, claims);
        yield return 0.43f;
        FieldBuilder.Build(world, map, random, claims);
        TreeBuilder.Build(world, map, random, claims);
        yield return 0.53f;
        VillageParkedCars.Build(world, map, random, WorldSceneParts.ReservedBays(levels));
        VillageRimBuilder.Build(world, map.Rim);
        yield return 0.67f;

        LevelManagerBuilder.Build(levels, random, VillageLanes.Width(map));
        MarketGoersBuilder.Build(map.Square, new Random(map.Seed + 1), 10);
        yield return 0.82f;

        WorldSceneParts.BuildPlayerView(levels, city: false).ClearColor = VillageLightingBuilder.Sky;
        // With the whole map standing, every place the levels send the car must be open ground.
        LevelValidator.CheckOpenGround(levels, MapSolids.Of(world.GameObject));
        yield return 1f;
    }
}
