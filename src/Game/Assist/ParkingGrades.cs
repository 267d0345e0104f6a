using System.Globalization;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Assist;

/// <summary>
/// Grades each parking as its hold completes, keeps the latest for the completed panel, and
/// keeps the best grade of each completed level in the store under keys of its own.
/// </summary>
public static class ParkingGrades
{
    /// <summary>Followed by the level number in decimal: the best parking grade in per cent.</summary>
    public const string BestKeyPrefix = "ParkGradeLevel";
    private const float GapReach = 3f;
    private const float GapHeight = 0.5f;

    private static ParkingGrade? _latest;
    private static LevelManagerScript? _latestLevel;

    /// <summary>The grade of the latest parking in the level now playing, if it had one.</summary>
    public static ParkingGrade? Latest => _latestLevel != null && _latestLevel == LevelManagerScript.Instance ? _latest : null;

    /// <summary>Whether the latest grade beat the stored best when it was kept.</summary>
    public static bool LatestIsBest { get; private set; }

    public static string BestKey(int level) => BestKeyPrefix + level.ToString(CultureInfo.InvariantCulture);

    public static int? Best(int level) => PrefsStore.HasKey(BestKey(level)) ? PrefsStore.GetInt(BestKey(level)) : null;

    public static void Clear()
    {
        _latest = null;
        _latestLevel = null;
        LatestIsBest = false;
    }

    /// <summary>The car's hold in a slot completed: grade it, and keep the best if that finished the level.</summary>
    public static void Parked(GameObject car, Transform? slot, LevelManagerScript? manager)
    {
        if (slot == null) return;
        var grade = Measure(car, slot);
        _latest = grade;
        _latestLevel = manager;
        LatestIsBest = false;
        if (manager == null || manager.RemainingObjectives.Count > 0) return;
        var level = StaticVAriables._iCurrentLevel;
        var best = Best(level);
        if (best != null && best.Value >= grade.Percent) return;
        PrefsStore.SetInt(BestKey(level), grade.Percent);
        LatestIsBest = true;
    }

    /// <summary>Grades the car's pose against the slot's, with the gaps to whatever stands beside it.</summary>
    public static ParkingGrade Measure(GameObject car, Transform slot)
    {
        var t = car.Transform;
        var forward = t.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var footprint = CarFootprint.Of(car, 2.7f);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var body = car.GetComponent<Rigidbody>();
        var gapLeft = Gap(t.Position, forward, -right, footprint, body);
        var gapRight = Gap(t.Position, forward, right, footprint, body);
        return ParkingGrade.Of(t.Position, forward, slot.Position, slot.Forward, gapLeft, gapRight);
    }

    /// <summary>The nearest solid thing beside the car, from its side at three points along it.</summary>
    private static float Gap(Vector3 centre, Vector3 forward, Vector3 side, CarFootprint footprint, Rigidbody? body)
    {
        var nearest = float.PositiveInfinity;
        for (var k = -1; k <= 1; k++)
        {
            var origin = centre + new Vector3(0f, GapHeight, 0f) + forward * (k * footprint.HalfLength * 0.8f) + side * footprint.HalfWidth;
            if (PhysicsWorld.RaycastSolid(origin, side, out var hit, GapReach, body)) nearest = MathF.Min(nearest, hit.Distance);
        }
        return nearest;
    }
}
