using Parkway.Platform.Tests.Physics;
using Xunit;

namespace Parkway.Platform.Tests.Vehicles;

public sealed class WaypointMoverTests
{
    private static readonly Vector3[] Square =
    {
        new(0f, 0f, 0f), new(0f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, 0f),
    };

    private static WaypointMover Mover(bool loop, bool withBody)
    {
        PhysicsScene.Start();
        var car = withBody ? PhysicsScene.Car(Vector3.Zero).GameObject : new GameObject("Car");
        var mover = car.AddComponent<WaypointMover>();
        mover.Points = Square;
        mover.Speed = 10f;
        mover.Loop = loop;
        // These drive the square's corners at one steady speed; slowing for bends is tried on its own.
        mover.BendPull = 0f;
        return mover;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PausedMoverHoldsItsPlaceAndResumesFromThere(bool withBody)
    {
        var mover = Mover(loop: true, withBody);
        PhysicsScene.Run(60);
        mover.Pause();
        PhysicsScene.Run(1);
        var held = mover.Transform.Position;
        PhysicsScene.Run(60);
        Assert.True(mover.IsPaused);
        Assert.Equal(held, mover.Transform.Position);

        mover.Resume();
        PhysicsScene.Run(6);
        var moved = Vector3.Distance(held, mover.Transform.Position);
        // A tenth of a second at 10 m/s: on from where it stood, no jump ahead.
        Assert.InRange(moved, 0.7f, 1.2f);
    }

    [Fact]
    public void AMoverWithAccelerationPullsAwayAndAPauseKeepsItsSpeed()
    {
        var mover = Mover(loop: true, withBody: true);
        mover.Acceleration = 2f;
        PhysicsScene.Run(60);
        // One second from a stand at 2 m/s²: about a metre, not the ten of full speed.
        Assert.InRange(mover.Progress, 0.8f, 1.3f);

        PhysicsScene.Run(60 * 5);
        var before = mover.Progress;
        PhysicsScene.Run(60);
        Assert.InRange(mover.Progress - before, 9.5f, 10.5f);

        mover.Pause();
        PhysicsScene.Run(30);
        mover.Resume();
        before = mover.Progress;
        PhysicsScene.Run(30);
        Assert.InRange(mover.Progress - before, 4.5f, 5.5f);
    }

    [Fact]
    public void OneWayMoverFinishesOnItsLastPoint()
    {
        var mover = Mover(loop: false, withBody: false);
        PhysicsScene.Run(60 * 8);

        Assert.True(mover.Finished);
        Assert.Equal(Square[^1], mover.Transform.Position, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void LoopGoesRoundCuttingCornersSmoothlyAndFacingTheWay()
    {
        var mover = Mover(loop: true, withBody: true);
        var nearestToCorner = float.MaxValue;
        var maxTurnPerFrame = 0f;
        var lastYaw = 0f;
        for (var i = 0; i < 60 * 9; i++)
        {
            PhysicsScene.Run(1);
            var p = mover.Transform.Position;
            nearestToCorner = MathF.Min(nearestToCorner, Vector3.Distance(p, Square[1]));
            var yaw = mover.Transform.EulerAngles.Y;
            if (i > 0) maxTurnPerFrame = MathF.Max(maxTurnPerFrame, MathF.Abs(GameMath.DeltaAngle(lastYaw, yaw)));
            lastYaw = yaw;
        }

        Assert.False(mover.Finished);
        Assert.True(mover.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.InRange(nearestToCorner, 0.5f, 2.5f);
        Assert.True(maxTurnPerFrame < 8f, $"turned {maxTurnPerFrame}° in a frame");
        // 80 m of square minus the cut corners, 90 m travelled: round once and back along the first side.
        Assert.InRange(mover.Transform.Position.X, -0.1f, 0.1f);
        Assert.InRange(mover.Transform.Position.Z, 5f, 20f);
    }

    [Fact]
    public void LoopStartingAwayFromItsFirstPointDrivesThereFirst()
    {
        var mover = Mover(loop: true, withBody: false);
        mover.Transform.Position = new Vector3(-10f, 0f, 0f);
        PhysicsScene.Run(55);

        // Straight along the lead-in towards the first point, not across the square.
        Assert.InRange(mover.Transform.Position.X, -1.5f, -0.5f);
        Assert.Equal(0f, mover.Transform.Position.Z, 2);
    }
}
