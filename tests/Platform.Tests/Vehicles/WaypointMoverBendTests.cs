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

    private readonly record struct Drive(float PeakLateral, float SpeedBefore, float SpeedAfter, float SlowestInBend);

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

    private static Drive DriveThrough(Vector3[] path, float speed, bool withBody = false)
    {
        PhysicsScene.Start();
        var car = withBody ? PhysicsScene.Car(Vector3.Zero).GameObject : new GameObject("Car");
        var mover = car.AddComponent<WaypointMover>();
        mover.Points = path;
        mover.Speed = speed;
        mover.Loop = false;
        mover.TurnRadius = 4f;
        var dt = SceneFixtureDt();
        // Speed and yaw rate are read over a few frames, as a passenger would feel them.
        const int window = 6;
        var progress = new List<float>();
        var yaw = new List<float>();
        for (var i = 0; i < 60 * 60 && !mover.Finished; i++)
        {
            PhysicsScene.Run(1);
            progress.Add(mover.Progress);
            yaw.Add(mover.Transform.EulerAngles.Y * GameMath.Deg2Rad);
        }
        var peak = 0f;
        var slowest = float.MaxValue;
        for (var i = window; i < progress.Count - window; i++)
        {
            var v = (progress[i + window] - progress[i - window]) / (2 * window * dt);
            var turn = MathF.Abs(GameMath.DeltaAngle(yaw[i - window] * GameMath.Rad2Deg, yaw[i + window] * GameMath.Rad2Deg)) * GameMath.Deg2Rad;
            var lateral = v * turn / (2 * window * dt);
            peak = MathF.Max(peak, lateral);
            if (turn > 0.01f) slowest = MathF.Min(slowest, v);
        }
        float SpeedAt(int i) => (progress[i + 1] - progress[i]) / dt;
        return new Drive(peak, SpeedAt(60), SpeedAt(progress.Count - 30), slowest);
    }

    private static float SceneFixtureDt()
    {
        PhysicsScene.Run(1);
        return Time.DeltaTime;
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
}
