namespace Parkway.Content.Levels;

public static partial class LevelValidator
{
    /// <summary>Room kept clear around a place where a car stands: about half a car's width.</summary>
    private const float CarClearance = 1f;

    /// <summary>
    /// Checks, once the map is built, that every place a level sends the car lies on open
    /// ground: start, slots, pickup and drop, checkpoints and the start and end lines. One
    /// inside a building or a wall would leave the level silently unwinnable.
    /// </summary>
    public static void CheckOpenGround(LevelGroupFile file, MapSolids solids)
    {
        var faults = new LevelFileFaults();
        foreach (var level in file.Levels)
        {
            void Place(Pose at, float clearance, string field)
            {
                var solid = solids.At(at.Flat, clearance);
                if (solid != null)
                    faults.Add(file.FileName, level.Number, field, $"lies inside the map's '{solid}' at ({at.X:0.#}, {at.Z:0.#}), not on open ground");
            }

            Place(level.Start, CarClearance, "start");
            for (var i = 0; i < level.ParkingSlots.Count; i++) Place(level.ParkingSlots[i], CarClearance, $"parkingSlots[{i}]");
            for (var i = 0; i < level.Checkpoints.Count; i++) Place(level.Checkpoints[i].Pose, 0f, $"checkpoints[{i}]");
            if (level.StartLine != null) Place(level.StartLine.Pose, 0f, "startLine");
            if (level.EndLine != null) Place(level.EndLine.Pose, 0f, "endLine");
            if (level.Passenger != null)
            {
                Place(level.Passenger.Pickup.Pose, 0f, "passenger.pickup");
                Place(level.Passenger.Drop.Pose, 0f, "passenger.drop");
            }
        }
        faults.ThrowIfAny();
    }
}
