using Parkway.Content.Hud;
using Parkway.Content.Levels;
using Parkway.Content.World;
using Parkway.Game.Camera;
using Parkway.Game.State;
using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Content.WorldParts;

/// <summary>What every world scene builds the same way around its own map: the free bays, the HUD, the camera and the sounds.</summary>
public static class WorldSceneParts
{
    /// <summary>Every level's parking slots, so the map's parked cars leave those bays free.</summary>
    public static List<Vector2> ReservedBays(LevelGroupFile levels)
    {
        var reserved = new List<Vector2>();
        foreach (var level in levels.Levels)
            foreach (var slot in level.ParkingSlots) reserved.Add(slot.Flat);
        return reserved;
    }

    /// <summary>The HUD, the camera rig at the current level's start and the world's sounds; returns the main camera.</summary>
    public static RenderCamera BuildPlayerView(LevelGroupFile levels, bool city)
    {
        // The HUD first: the camera rig puts its mirror picture and view buttons on the HUD's canvas.
        var hud = HudBuilder.Build(new HudBuildContext { OnCameraButton = () => CamaraSettings.Instance?.ChangeCamaraFunction() });
        var camera = CameraRigBuilder.Build(CurrentLevel(levels).Start, hud.Root.GetComponent<Canvas>(), hud.CockpitView);
        SceneSounds.BuildWorld(Prims.Group("Audio").Transform, city);
        return camera;
    }

    /// <summary>The record of the level being played, else the group's first (as the level manager does).</summary>
    private static LevelRecord CurrentLevel(LevelGroupFile levels)
    {
        foreach (var level in levels.Levels)
            if (level.Number == StaticVAriables._iCurrentLevel) return level;
        return levels.Levels[0];
    }
}
