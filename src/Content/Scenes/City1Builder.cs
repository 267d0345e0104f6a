using Parkway.Content.Hud;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.People;
using Parkway.Content.Textures;
using Parkway.Content.Traffic;
using Parkway.Content.World;
using Parkway.Game.Camera;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The city world: the map, every level object of the city group, the car templates, camera and HUD.</summary>
public sealed class City1Builder : SceneBuilder
{
    public override string Name => WorldGroups.City;

    public override IEnumerable<float> Build()
    {
        // The level file comes first so a broken one stops the load before anything is built.
        var levels = LevelFileReader.Load(WorldGroups.FileOf(WorldGroups.City));
        CityTextures.Register();
        yield return 0.05f;

        var random = new Random(CityLayout.Seed);
        var world = Prims.Group("World").Transform;
        LightingBuilder.Build(world);
        yield return 0.1f;
        RoadBuilder.Build(world);
        yield return 0.25f;
        BlockBuilder.Build(world, random);
        yield return 0.45f;
        PropBuilder.Build(world, random);
        yield return 0.55f;
        ParkingLotBuilder.Build(world, random, ReservedBays(levels));
        yield return 0.7f;

        LevelManagerBuilder.Build(levels, random);
        PedestrianBuilder.Build(new Random(CityLayout.Seed + 1), 24);
        yield return 0.8f;

        // The HUD first: the camera rig puts its mirror picture and view buttons on the HUD's canvas.
        var hud = HudBuilder.Build(new HudBuildContext { OnCameraButton = () => CamaraSettings.Instance?.ChangeCamaraFunction() });
        CameraRigBuilder.Build(CurrentLevel(levels).Start, hud.Root.GetComponent<Canvas>(), hud.CockpitView);
        SceneSounds.BuildWorld(Prims.Group("Audio").Transform, city: true);
        yield return 0.9f;
    }

    /// <summary>The record of the level being played, else the group's first (as the level manager does).</summary>
    private static LevelRecord CurrentLevel(LevelGroupFile levels)
    {
        foreach (var level in levels.Levels)
            if (level.Number == StaticVAriables._iCurrentLevel) return level;
        return levels.Levels[0];
    }

    /// <summary>Every level's parking slots, so the map's parked cars leave those bays free.</summary>
    private static List<Vector2> ReservedBays(LevelGroupFile levels)
    {
        var reserved = new List<Vector2>();
        foreach (var level in levels.Levels)
            foreach (var slot in level.ParkingSlots) reserved.Add(slot.Flat);
        return reserved;
    }
}
