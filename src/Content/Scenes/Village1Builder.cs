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
        // The world file comes first so a broken map or level stops the load before anything is built.
        var levels = LevelFileReader.Load(WorldGroups.FileOf(SceneNames.Village));
        VillageTextures.Register();
        yield return 0.05f;

        var map = levels.VillageMap;
        var random = new Random(map.Seed);
        var claims = new SiteClaims(map);
        var world = Prims.Group("World").Transform;
        VillageLightingBuilder.Build(world, map);
        yield return 0.1f;
        VillageRoadBuilder.Build(world, map);
        RiverBuilder.Build(world, map);
        yield return 0.25f;
        SquareBuilder.Build(world, map, random, claims);
        FarmBuilder.Build(world, map, random, claims);
        yield return 0.35f;
        HouseBuilder.Build(world, map, random, claims);
        yield return 0.45f;
        FieldBuilder.Build(world, map, random, claims);
        TreeBuilder.Build(world, map, random, claims);
        yield return 0.6f;
        VillageParkedCars.Build(world, map, random, WorldSceneParts.ReservedBays(levels));
        VillageRimBuilder.Build(world, map.Rim);
        yield return 0.7f;

        LevelManagerBuilder.Build(levels, random, VillageLanes.Width(map));
        MarketGoersBuilder.Build(map.Square, new Random(map.Seed + 1), 10);
        yield return 0.8f;

        WorldSceneParts.BuildPlayerView(levels, city: false).ClearColor = VillageLightingBuilder.Sky;
        // With the whole map standing, every place the levels send the car must be open ground.
        LevelValidator.CheckOpenGround(levels, MapSolids.Of(world.GameObject));
        yield return 0.9f;
    }
}
