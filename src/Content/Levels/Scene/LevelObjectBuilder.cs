/*
 * Turns a level record into a tree of scene objects under one root. Build places the start pose
 * itself, has MarkerBuilder and ParkingLotBuilder add the rest, and switches the root off last.
 * The returned Built hands the root, start and gates to LevelDataBinder.
 */
using Parkway.Content.World;
using Parkway.Game.State;

namespace Parkway.Content.Levels.Scene;

/// <summary>Builds one level object from its record: start pose, markers, obstacles, all under one inactive root.</summary>
public static class LevelObjectBuilder
{
    private static readonly Color StartColor = new(0.2f, 0.85f, 0.3f);
    private static readonly Color EndColor = new(0.95f, 0.3f, 0.2f);

    public sealed class Built
    {
        public required GameObject Root { get; init; }
        public required Transform StartPos { get; init; }
        public List<GameObject> Checkpoints { get; } = new();
    }

    public static Built Build(Transform parent, LevelRecord level, Random random)
    {
        var root = new GameObject($"Level{level.Number}");
        root.Transform.SetParent(parent, false);
        // The record travels with the root, so code holding only the scene object can still read
        // it.
        root.AddComponent<LevelRoute>().Level = level;

        var start = new GameObject("StartPOS");
        start.Transform.SetParent(root.Transform, false);
        start.Transform.LocalPosition = level.Start.Position;
        start.Transform.LocalRotation = level.Start.Rotation;
        var built = new Built { Root = root, StartPos = start.Transform };

        for (var i = 0; i < level.ParkingSlots.Count; i++)
            MarkerBuilder.ParkingSlot(root.Transform, $"ParkingSlot{i + 1}", level.ParkingSlots[i]);
        // Gates are kept in the record's order, which LevelDataBinder passes on as the target
        // order; the first is named Checkpoint1.
        for (var i = 0; i < level.Checkpoints.Count; i++)
            built.Checkpoints.Add(MarkerBuilder.Checkpoint(root.Transform, i, level.Checkpoints[i]));
        // Start and end lines are optional: a null volume builds nothing.
        if (level.StartLine != null) MarkerBuilder.Line(root.Transform, "StartLine", level.StartLine, Tags.StartLine, StartColor);
        if (level.EndLine != null) MarkerBuilder.Line(root.Transform, "EndLine", level.EndLine, Tags.EndLine, EndColor);
        for (var i = 0; i < level.FailVolumes.Count; i++) MarkerBuilder.FailVolume(root.Transform, i, level.FailVolumes[i]);
        for (var i = 0; i < level.SavePoints.Count; i++) MarkerBuilder.SavePoint(root.Transform, i, level.SavePoints[i]);
        foreach (var car in level.ParkedCars)
            ParkingLotBuilder.ParkedCar(root.Transform, car.Flat, car.Yaw, random, isStatic: false);
        // An inactive root makes MapGround and MapSolids skip this whole tree, so its paint and
        // parked cars do not count as ground or solids.
        root.SetActive(false);
        return built;
    }
}
