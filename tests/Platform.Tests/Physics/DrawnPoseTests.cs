/*
 * Checks the difference between a body's stepped pose, read from Transform.Position, and its drawn
 * pose, read from Transform.DrawnPosition. Physics steps last 0.02 s and test frames 1/60 s, so
 * some frames run no step and the drawn pose must fill the gap. Child objects and the chase rig
 * are held to the drawn pose.
 */
using Xunit;

namespace Parkway.Platform.Tests.Physics;

public sealed class DrawnPoseTests
{
    [Fact]
    public void A_moving_body_is_drawn_between_its_steps_while_rules_read_the_stepped_pose()
    {
        PhysicsScene.Start();
        var rb = PhysicsScene.Car(Vector3.Zero);
        var marker = new GameObject("Marker");
        marker.Transform.SetParent(rb.Transform, false);
        marker.Transform.LocalPosition = new Vector3(0f, 2f, 1f);
        Engine.Frame(0.02f);
        rb.Velocity = new Vector3(0f, 0f, 10f);
        // Gets the car under way before the first drawn position is noted, so the start from rest
        // is not among the measured moves.
        PhysicsScene.Run(3);

        // Each 60 Hz frame takes 1/60 s: steps fall unevenly, the drawn pose moves evenly.
        var lastDrawn = rb.Transform.DrawnPosition.Z;
        var drawnSteps = new List<float>();
        var steppedZ = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            Engine.Frame(PhysicsScene.Frame);
            var drawn = rb.Transform.DrawnPosition.Z;
            drawnSteps.Add(drawn - lastDrawn);
            lastDrawn = drawn;
            steppedZ.Add(rb.Transform.Position.Z);
            // The marker rides 1 m ahead of a car that never turns, so taking 1 off its drawn Z
            // must give the car's own.
            Assert.Equal(drawn, marker.Transform.DrawnPosition.Z - 1f, 4);
            Assert.Equal(2f, marker.Transform.DrawnPosition.Y, 4);
        }
        // Drawing the stepped pose instead would give moves of 0 or 0.2 m, never an even 0.167 m.
        foreach (var step in drawnSteps) Assert.Equal(10f / 60f, step, 3);
        // The rules still see whole steps of 0.2 m.
        foreach (var z in steppedZ) Assert.Equal(0f, z / 0.2f - MathF.Round(z / 0.2f), 3);
    }

    [Fact]
    public void A_placed_body_is_drawn_where_it_was_put_and_its_next_steps_start_there()
    {
        PhysicsScene.Start();
        var rb = PhysicsScene.Car(Vector3.Zero);
        rb.Velocity = new Vector3(0f, 0f, 10f);
        PhysicsScene.Run(10);

        rb.Transform.Position = new Vector3(50f, 0f, 50f);
        // Read before another frame runs, so the placement itself must reset the drawn pose.
        Assert.Equal(new Vector3(50f, 0f, 50f), rb.Transform.DrawnPosition);
        Engine.Frame(PhysicsScene.Frame);
        // One step at 10 m/s covers 0.2 m. Blending from the old place would leave the car many
        // metres away.
        Assert.InRange(Vector3.Distance(rb.Transform.DrawnPosition, new Vector3(50f, 0f, 50f)), 0f, 0.2f);
    }

    [Fact]
    public void The_chase_rig_follows_where_the_car_is_drawn()
    {
        PhysicsScene.Start();
        var rb = PhysicsScene.Car(Vector3.Zero);
        var rig = new GameObject("Rig").AddComponent<FollowCameraRig>();
        // Without smoothing the rig has no lag of its own, so any offset error comes from
        // following the wrong pose.
        rig.PositionSmoothing = 0f;
        rig.RotationSmoothing = 0f;
        rig.Target = rb.Transform;
        rb.Velocity = new Vector3(0f, 0f, 10f);
        for (var i = 0; i < 7; i++)
        {
            Engine.Frame(PhysicsScene.Frame);
            var behind = rb.Transform.DrawnPosition + new Vector3(0f, rig.Height, -rig.Distance);
            Assert.Equal(behind.Z, rig.Transform.Position.Z, 3);
        }
    }
}
