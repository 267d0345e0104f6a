using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.People;
using Parkway.Game.State;

namespace Parkway.Content.Traffic;

/// <summary>A level's moving parts besides the player: its traffic lights, AI cars and passenger.</summary>
public static class LevelTrafficBuilder
{
    /// <summary>Each level's traffic draws from a sequence of its own, this plus the level number, in both worlds.</summary>
    private const int Seed = 1907;

    /// <param name="laneWidth">The width of one traffic lane in this world: stop lines and signal zones span it.</param>
    public static void Build(Transform levelRoot, LevelRecord level, float laneWidth)
    {
        // Its own sequence per level, so the map's and other levels' looks never shift with traffic.
        var random = new Random(Seed + level.Number);
        if (level.AiCars.Count > 0) HideMarkersFromRays(levelRoot);
        for (var i = 0; i < level.TrafficLights.Count; i++)
            TrafficLightBuilder.Build(levelRoot, $"TrafficLight{i + 1}", level.TrafficLights[i], laneWidth);
        AiCarBuilder.BuildAll(levelRoot, level, random);
        if (level.Passenger != null) PassengerBuilder.Build(levelRoot, level.Passenger);
    }

    /// <summary>
    /// Start, end and checkpoint gates and save points are for the player's trigger only: out of
    /// ray queries, so an AI car drives through them instead of waiting at them for ever.
    /// </summary>
    private static void HideMarkersFromRays(Transform t)
    {
        var tag = t.GameObject.Tag;
        if (tag == Tags.StartLine || tag == Tags.EndLine || tag == Tags.Checkpoint || tag == Tags.SavePoint)
            t.GameObject.Layer = GameObject.IgnoreRaycastLayer;
        for (var i = 0; i < t.ChildCount; i++) HideMarkersFromRays(t.GetChild(i));
    }
}
