using Parkway.Content.Hud;
using Parkway.Content.Levels;
using Parkway.Content.Village;
using Parkway.Content.Village.Traffic;
using Parkway.Content.World;
using Parkway.Game.Camera;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The village world: winding roads, the river and its bridges, fields, farms, the market square, and every level object of the village group.</summary>
public sealed class Village1Builder : SceneBuilder
{
    public override string Name => WorldGroups.Village;

    public override IEnumerable<float> Build()
    {
        // The level file comes first so a broken one stops the load before anything is built.
        var levels = LevelFileReader.Load(WorldGroups.FileOf(WorldGroups.Village));
        VillageTextures.Register();
        yield return 0.05f;

        var random = new Random(VillageLayout.Seed);
        var claims = new SiteClaims();
        var world = Prims.Group("World").Transform;
        VillageLightingBuilder.Build(world);
        yield return 0.1f;
        VillageRoadBuilder.Build(world);
        RiverBuilder.Build(world);
        yield return 0.25f;
        SquareBuilder.Build(world, random, claims);
        FarmBuilder.Build(world, random, claims);
        yield return 0.35f;
        HouseBuilder.Build(world, random, claims);
        yield return 0.45f;
        FieldBuilder.Build(world, random, claims);
        TreeBuilder.Build(world, random, claims);
        yield return 0.6f;
        VillageParkedCars.Build(world, random, ReservedBays(levels));
        yield return 0.7f;

        LevelManagerBuilder.Build(levels, random, VillageLanes.Width);
        MarketGoersBuilder.Build(new Random(VillageLayout.Seed + 1), 10);
        yield return 0.8f;

        // The HUD first: the camera rig puts its mirror picture and view buttons on the HUD's canvas.
        var hud = HudBuilder.Build(new HudBuildContext { OnCameraButton = () => CamaraSettings.Instance?.ChangeCamaraFunction() });
        var camera = CameraRigBuilder.Build(CurrentLevel(levels).Start, hud.Root.GetComponent<Canvas>(), hud.CockpitView);
        camera.ClearColor = VillageLightingBuilder.Sky;
        SceneSounds.BuildWorld(Prims.Group("Audio").Transform, city: false);
        yield return 0.9f;
    }

    /// <summary>The record of the level being played, else the group's first (as the level manager does).</summary>
    private static LevelRecord CurrentLevel(LevelGroupFile levels)
    {
        foreach (var level in levels.Levels)
            if (level.Number == StaticVAriables._iCurrentLevel) return level;
        return levels.Levels[0];
    }

    /// <summary>Every level's parking slots, so the map's parked cars leave those bays and their neighbours free.</summary>
    private static List<Vector2> ReservedBays(LevelGroupFile levels)
    {
        var reserved = new List<Vector2>();
        foreach (var level in levels.Levels)
            foreach (var slot in level.ParkingSlots) reserved.Add(slot.Flat);
        return reserved;
    }
}
