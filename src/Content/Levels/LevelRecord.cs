/*
 * Holds one level's data and answers questions about its objectives by type name. Optional lists
 * default to empty, so code can loop over them without a null test, while an absent single part is
 * null.
 */
namespace Parkway.Content.Levels;

/// <summary>Everything one level needs in the scene, as read from its world group's file.</summary>
public sealed record LevelRecord
{
    public required int Number { get; init; }
    public required IReadOnlyList<ObjectiveRecord> Objectives { get; init; }
    public required Pose Start { get; init; }
    public IReadOnlyList<Pose> ParkingSlots { get; init; } = Array.Empty<Pose>();
    /// <summary>Gates in crossing order; width is across the road.</summary>
    public IReadOnlyList<Volume> Checkpoints { get; init; } = Array.Empty<Volume>();
    /// <summary>
    /// Null when the level has no such line; test before use, as CheckOpenGround does.
    /// </summary>
    public Volume? StartLine { get; init; }
    public Volume? EndLine { get; init; }
    public IReadOnlyList<Pose> ParkedCars { get; init; } = Array.Empty<Pose>();
    public IReadOnlyList<AiCarRecord> AiCars { get; init; } = Array.Empty<AiCarRecord>();
    public IReadOnlyList<Volume> FailVolumes { get; init; } = Array.Empty<Volume>();
    public IReadOnlyList<Pose> SavePoints { get; init; } = Array.Empty<Pose>();
    public PassengerRecord? Passenger { get; init; }
    public IReadOnlyList<TrafficLightRecord> TrafficLights { get; init; } = Array.Empty<TrafficLightRecord>();
    public required IReadOnlyList<RoutePoint> Route { get; init; }

    /// <summary>
    /// The match is exact, including letter case.
    /// </summary>
    public bool Has(string objectiveType)
    {
        for (var i = 0; i < Objectives.Count; i++)
            if (Objectives[i].Type == objectiveType) return true;
        return false;
    }

    /// <summary>
    /// Takes the largest count among objectives of the type, not their sum: counts of 3 and 5 give
    /// 5. With no match it gives 0, so use Has to tell an absent objective from one with a count of
    /// 0.
    /// </summary>
    public int CountOf(string objectiveType)
    {
        var n = 0;
        for (var i = 0; i < Objectives.Count; i++)
            if (Objectives[i].Type == objectiveType) n = Math.Max(n, Objectives[i].Count);
        return n;
    }
}
