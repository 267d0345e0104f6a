/*
 * Checks where FollowCameraRig puts itself relative to its target: at once on the first target,
 * gradually afterwards, and not at all while time is frozen. Scene starts the physics scene and
 * returns a rig with no target and a car at its default place. Tests move the car by hand and then
 * snap the rig or run frames.
 */
using Parkway.Platform.Tests.Physics;
using Xunit;

namespace Parkway.Platform.Tests.Vehicles;

public sealed class FollowCameraRigTests
{
    private static (FollowCameraRig Rig, Transform Car) Scene()
    {
        PhysicsScene.Start();
        var car = new GameObject("Car").Transform;
        var rig = new GameObject("Rig").AddComponent<FollowCameraRig>();
        return (rig, car);
    }

    [Fact]
    public void FirstTargetIsTakenUpAtOnceThenFollowedSmoothly()
    {
        var (rig, car) = Scene();
        // The rig must be reachable through Instance as soon as it is added, before a frame has
        // run.
        Assert.Same(rig, FollowCameraRig.Instance);
        car.Position = new Vector3(10f, 0f, 10f);

        FollowCameraRig.Instance!.SetTarget(car);
        // By default the rig stands 6 behind and 2.5 above: z is 10 - 6 = 4.
        Assert.Equal(new Vector3(10f, 2.5f, 4f), rig.Transform.Position, new Vector3Comparer(0.001f));

        car.Position = new Vector3(10f, 0f, 30f);
        PhysicsScene.Run(1);
        var lagging = rig.Transform.Position.Z;
        // The goal is now z = 24. The range demands that the rig has left 4 but has not jumped
        // there.
        Assert.InRange(lagging, 4.5f, 20f);
        PhysicsScene.Run(180);
        Assert.Equal(new Vector3(10f, 2.5f, 24f), rig.Transform.Position, new Vector3Comparer(0.05f));
        // Looks down at the car: forward points at +Z and a little down.
        Assert.True(rig.Transform.Forward.Z > 0.9f && rig.Transform.Forward.Y < 0f);
    }

    [Fact]
    public void RidingRigSitsOnTheTargetAndTurnsWithIt()
    {
        var (rig, car) = Scene();
        // No distance and no height puts the rig at the car itself, as for a view from inside.
        rig.Distance = 0f;
        rig.Height = 0f;
        rig.Target = car;
        car.Rotation = GameMath.Euler(0f, 90f, 0f);
        car.Position = new Vector3(3f, 0f, 0f);

        rig.SnapToTarget();

        Assert.Equal(car.Position, rig.Transform.Position, new Vector3Comparer(0.001f));
        Assert.Equal(90f, rig.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void StandsStillWhileGameTimeIsFrozen()
    {
        var (rig, car) = Scene();
        rig.SetTarget(car);
        car.Position = new Vector3(0f, 0f, 50f);
        Time.TimeScale = 0f;
        // Read after the car has moved away, so a rig that still followed would differ from it.
        var before = rig.Transform.Position;

        PhysicsScene.Run(30);

        Assert.Equal(before, rig.Transform.Position);
    }
}
