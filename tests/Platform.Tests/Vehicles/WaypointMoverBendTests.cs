using Parkway.Platform.Tests.Physics;
using Xunit;

namespace Parkway.Platform.Tests.Vehicles;

/// <summary>
/// A mover slows ahead of a bend to what its curve allows at a calm sideways pull and picks up
/// again after it, while straights keep the set speed.
/// </summary>
public sealed class WaypointMoverBendTests
{
    private const float Straight = 60f;
    /// <summary>A little over the limit for the path's sampling and the frame steps, far under the 1 g of a car that keeps its speed.</summary>
    private const float Slack = 1.15f;

    private readonly record struct Drive(float PeakLateral, float SpeedBefore, float SpeedAfter, float SlowestInBend, float Fastest, float PeakBraking);

    /// <summary>Straight, a turn of the given angle on a circle sampled every 15° as the level paths are, straight again.</summary>
    private static Vector3[] Bend(float radius, float degrees)
    {
        var steps = (int)MathF.Round(degrees / 15f);
        var points = new List<Vector3> { new(0f, 0f, 0f) };
        // The circle's centre is to the right of the first straight's end.
        var centre = new Vector3(radius, 0f, Straight);
        for (var k = 0; k <= steps; k++)
        {
            var a = degrees * GameMath.Deg2Rad * k / steps;
            points.Add(centre + new Vector3(-radius * MathF.Cos(a), 0f, radius * MathF.Sin(a)));
        }
        var end = degrees * GameMath.Deg2Rad;
        var heading = new Vector3(MathF.Sin(end), 0f, MathF.Cos(end));
        points.Add(points[^1] + heading * Straight);
        return points.ToArray();
    }

    private static Drive DriveThrough(Vector3[] path, float speed, bool loop = false, int frames = 60 * 60)
    {
        PhysicsScene.Start();
        var car = new GameObject("Car");
        var mover = car.AddComponent<WaypointMover>();
        mover.Points = path;
        mover.Speed = speed;
        mover.Loop = loop;
        mover.TurnRadius = 4f;
        const float dt = PhysicsScene.Frame;
        // Speed and yaw rate are read over a few frames, as a passenger would feel them.
        const int window = 6;
        // Travel is summed from the positions, so a loop's progress dropping back as it closes does not count.
        var progress = new List<float> { 0f };
        var yaw = new List<float> { 0f };
        var last = mover.Transform.Position;
        for (var i = 0; i < frames && !mover.Finished; i++)
        {
            PhysicsScene.Run(1);
            progress.Add(progress[^1] + Vector3.Distance(last, mover.Transform.Position));
            last = mover.Transform.Position;
            yaw.Add(mover.Transform.EulerAngles.Y * GameMath.Deg2Rad);
        }
        progress.RemoveAt(0);
        yaw.RemoveAt(0);
        var peak = 0f;
        var slowest = float.MaxValue;
        var fastest = 0f;
        var braking = 0f;
        // The last frame of a one-way drive ends short on its final point, which is no braking.
        for (var i = window; i < progress.Count - window - 2; i++)
        {
            braking = MathF.Max(braking, (SpeedAt(i - window) - SpeedAt(i + window)) / (2 * window * dt));
            var v = (progress[i + window] - progress[i - window]) / (2 * window * dt);
            var turn = MathF.Abs(GameMath.DeltaAngle(yaw[i - window] * GameMath.Rad2Deg, yaw[i + window] * GameMath.Rad2Deg)) * GameMath.Deg2Rad;
            var lateral = v * turn / (2 * window * dt);
            peak = MathF.Max(peak, lateral);
            if (turn > 0.01f) slowest = MathF.Min(slowest, v);
            fastest = MathF.Max(fastest, v);
        }
        float SpeedAt(int i) => (progress[i + 1] - progress[i]) / dt;
        return new Drive(peak, SpeedAt(60), SpeedAt(progress.Count - 30), slowest, fastest, braking);
    }

    [Theory]
    [InlineData(6f, 90f, 8f)]
    [InlineData(6f, 90f, 12f)]
    [InlineData(5.5f, 180f, 8f)]
    [InlineData(5.5f, 360f, 9f)]
    [InlineData(10f, 90f, 14f)]
    [InlineData(3f, 45f, 10f)]
    public void ABendIsTakenAtACalmSidewaysPullAndTheStraightsAtFullSpeed(float radius, float degrees, float speed)
    {
        var drive = DriveThrough(Bend(radius, degrees), speed);

        var limit = WaypointMover.ComfortableBendPull;
        Assert.True(drive.PeakLateral <= limit * Slack, $"{drive.PeakLateral:F2} m/s² round a {radius} m bend at {speed} m/s");
        Assert.True(drive.PeakBraking <= WaypointMover.BendBraking * Slack, $"braked at {drive.PeakBraking:F2} m/s² for a {radius} m bend from {speed} m/s");
        Assert.Equal(speed, drive.SpeedBefore, 2);
        Assert.Equal(speed, drive.SpeedAfter, 2);
        // Slowed for the bend, not stopped in it.
        Assert.InRange(drive.SlowestInBend, 0.6f * MathF.Sqrt(limit * radius), speed);
    }

    [Fact]
    public void AWideBendAtAnEasySpeedKeepsTheSpeed()
    {
        var drive = DriveThrough(Bend(30f, 90f), 8f);

        Assert.Equal(8f, drive.SlowestInBend, 1);
    }

    [Fact]
    public void ALoopSlowsForEveryCornerItsClosingOneIncludedAndKeepsItsSpeedOnTheSides()
    {
        // A 60 by 24 m block with 6 m corners, set off from the middle of a long side: the last
        // corner before the ring closes is the one the brakes must see across the join.
        var points = new List<Vector3> { new(0f, 0f, 0f) };
        AddCorner(points, new Vector3(0f, 0f, 30f), 0f);
        AddCorner(points, new Vector3(24f, 0f, 30f), 90f);
        AddCorner(points, new Vector3(24f, 0f, -30f), 180f);
        AddCorner(points, new Vector3(0f, 0f, -30f), 270f);
        var drive = DriveThrough(points.ToArray(), 10f, loop: true, frames: 60 * 60);

        Assert.True(drive.PeakLateral <= WaypointMover.ComfortableBendPull * Slack, $"{drive.PeakLateral:F2} m/s² round the block");
        Assert.True(drive.PeakBraking <= WaypointMover.BendBraking * Slack, $"braked at {drive.PeakBraking:F2} m/s² round the block");
        Assert.Equal(10f, drive.Fastest, 1);
    }

    /// <summary>A 90° right-hand corner of radius 6 whose square corner is at the given point, coming in on the given heading.</summary>
    private static void AddCorner(List<Vector3> points, Vector3 square, float headingDegrees)
    {
        const float radius = 6f;
        var inDir = Direction(headingDegrees);
        var outDir = Direction(headingDegrees + 90f);
        var centre = square - inDir * radius + outDir * radius;
        for (var k = 0; k <= 6; k++)
        {
            var a = (headingDegrees - 90f + 15f * k) * GameMath.Deg2Rad;
            points.Add(centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius);
        }
    }

    private static Vector3 Direction(float degrees) =>
        new(MathF.Sin(degrees * GameMath.Deg2Rad), 0f, MathF.Cos(degrees * GameMath.Deg2Rad));
}
