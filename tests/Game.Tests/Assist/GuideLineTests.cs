/*
 * Compares the reversing guide lines with what the car and its camera really do. One test drives a
 * real car backwards and measures its rear corners against GuideLines.Predict, one checks when the
 * lines are shown, and one checks that the reverse view can see them past the car's body. The cars
 * come from AssistFixture, which loads a new scene and resets the input, so steering, throttle and
 * reverse are set after that call. Frames have to be stepped before a change shows.
 */
using Xunit;
using Parkway.Content.Levels;
using Parkway.Content.WorldParts;
using Parkway.Game.Assist;
using Parkway.Game.Tests.World;
using Keys = Parkway.Platform.Input.Input;

namespace Parkway.Game.Tests.Assist;

public sealed class GuideLineTests
{
    /// <summary>
    /// Backs the car at a parking pace with the wheel held, takes the guide line's end point
    /// for 3 m from the pose and wheel angle of that moment, then rolls 3 m and compares.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(0, 15f)]
    [InlineData(0, 99f)]
    [InlineData(3, 99f)]
    [InlineData(4, -15f)]
    public void The_rear_corners_end_where_the_guide_line_said_after_three_metres(int carIndex, float steerDegrees)
    {
        var car = AssistFixture.Car(carIndex);
        car.SetReverse(true);
        var lockDegrees = car.Tuning.SteerLockDegrees;
        // Turns the wanted wheel angle into a stick position. With a lock of 30°, 15 gives 15 /
        // 28.5 = 0.53, while 99 clamps to 1, which is full lock. The stick need not be exact,
        // since the prediction uses the angle the car reports.
        var stick = Math.Clamp(steerDegrees / (lockDegrees * 0.95f), -1f, 1f);
        Keys.SetGamepadAxis(GamepadAxis.LeftX, stick);
        const float pace = 1.5f;
        // Holds the pace by switching: half throttle below 1.5 m/s, none above. CurrentSpeed is in
        // km/h, hence the division by 3.6. It has to be called before each frame, or the last
        // trigger value stays in force.
        void Throttle() => Keys.SetGamepadAxis(GamepadAxis.RightTrigger, car.CurrentSpeed / 3.6f < pace ? 0.5f : 0f);
        // Runs at least 120 frames even if the pace comes sooner, so the wheel has time to turn,
        // then on until 1.35 m/s is reached. The assert inside ends a run that never gets there.
        for (var i = 0; i < 120 || car.CurrentSpeed / 3.6f < pace * 0.9f; i++)
        {
            Throttle();
            SceneFixture.Frames(1);
            Assert.True(i < 600, "the car never reached a parking pace");
        }

        var footprint = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase);
        // Taken once, before the roll, from the pose and wheel angle of this moment. A negative
        // distance means backwards.
        GuideLines.Predict(car.Transform.Position, car.Transform.Forward, footprint, car.SteerAngle, -3f, out var left, out var right);
        var rolled = 0f;
        var axle = footprint.RearAxle(car.Transform.Position, car.Transform.Forward);
        // Adds up the rear axle's path frame by frame, since the straight line from start to end
        // would be shorter than the arc. It overshoots 3 m by at most the last frame's travel,
        // which the tolerance below has to cover.
        while (rolled < 3f)
        {
            Throttle();
            SceneFixture.Frames(1);
            var now = footprint.RearAxle(car.Transform.Position, car.Transform.Forward);
            rolled += Vector3.Distance(now, axle);
            axle = now;
        }

        var t = car.Transform;
        var fwd = Vector3.Normalize(t.Forward with { Y = 0f });
        // The car's right on the ground: a forward of (0, 0, 1) gives (1, 0, 0). The sign decides
        // which corner is left and which is right.
        var side = new Vector3(fwd.Z, 0f, -fwd.X);
        var back = t.Position - fwd * footprint.HalfLength;
        var realLeft = back - side * footprint.HalfWidth;
        var realRight = back + side * footprint.HalfWidth;
        // Height is left out; only the place on the ground is compared.
        var missLeft = Vector2.Distance(new(left.X, left.Z), new(realLeft.X, realLeft.Z));
        var missRight = Vector2.Distance(new(right.X, right.Z), new(realRight.X, realRight.Z));
        Assert.True(missLeft < 0.15f && missRight < 0.15f,
            $"wheel {car.SteerAngle:0.0}°: left corner off by {missLeft:0.000} m, right by {missRight:0.000} m");
    }

    [Fact]
    public void The_lines_show_in_reverse_only_and_not_with_the_setting_off()
    {
        var car = AssistFixture.Car();
        var lines = new GameObject("Lines").AddComponent<GuideLines>();
        lines.Car = car;
        SceneFixture.Frames(1);
        Assert.False(lines.Showing);

        car.SetReverse(true);
        SceneFixture.Frames(1);
        Assert.True(lines.Showing && lines.Reversing);
        Assert.True(lines.Root!.ActiveSelf);

        // The settings are shared by all tests, so the finally block turns the lines on again even
        // when an assert fails.
        SettingsFile.Current.Assist.GuideLines = false;
        try
        {
            SceneFixture.Frames(1);
            Assert.False(lines.Showing);
            Assert.False(lines.Root.ActiveSelf);
        }
        finally { SettingsFile.Current.Assist.GuideLines = true; }
    }

    /// <summary>
    /// The reverse view looks over the car's own body: for every car, the lines' corners from
    /// 1 to 6 m behind the bumper, straight and at full lock, lie in the view and no ray to them
    /// passes through the car's solid box.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_reverse_view_sees_the_lines_over_the_car(int carIndex)
    {
        var car = AssistFixture.Car(carIndex);
        CameraRigBuilder.Build(new Pose(car.Transform.Position.X, car.Transform.Position.Z, 0f));
        var view = GameObject.FindWithTag("RVC")!.Transform;
        // The first collider that is not a trigger stands for the body; triggers do not block the
        // view.
        var box = Array.Find(car.GameObject.GetComponents<BoxCollider>(), b => !b.IsTrigger)!;
        // Eye and corners are taken into the car's own space, where the box lies along the axes,
        // as Crosses needs.
        var eye = car.Transform.InverseTransformPoint(view.Position);
        var footprint = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase);
        var problems = new List<string>();
        foreach (var steer in new[] { 0f, car.Tuning.SteerLockDegrees, -car.Tuning.SteerLockDegrees })
            foreach (var metres in new[] { 1f, 2f, 4f, 6f })
            {
                GuideLines.Predict(car.Transform.Position, car.Transform.Forward, footprint, steer, -metres, out var left, out var right);
                foreach (var corner in new[] { left, right })
                {
                    var local = view.InverseTransformPoint(corner);
                    // Angles from the middle of the view. A corner 1 m below and 2 m ahead of the
                    // camera is at -26.6°, just inside the 27° limit. A corner with Z at or below
                    // zero is behind the camera and fails whatever its angles.
                    var up = MathF.Atan2(local.Y, local.Z) * GameMath.Rad2Deg;
                    var aside = MathF.Atan2(local.X, local.Z) * GameMath.Rad2Deg;
                    if (local.Z <= 0f || MathF.Abs(up) > 27f || MathF.Abs(aside) > 40f)
                        problems.Add($"{metres} m at {steer:0}°: out of view ({up:0}° up, {aside:0}° aside)");
                    else if (Crosses(eye, car.Transform.InverseTransformPoint(corner), box.Center - box.Size * 0.5f, box.Center + box.Size * 0.5f))
                        problems.Add($"{metres} m at {steer:0}°: behind the car's body");
                }
            }
        Assert.True(problems.Count == 0, $"box {box.Center} {box.Size} eye {eye}\n" + string.Join("\n", problems));
    }

    /// <summary>Whether the segment from a to b passes through the box (slab test).</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var d = b - a;
        // The range 0 to 1 is the segment itself, so a box lying beyond the corner does not count
        // as in the way.
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var from = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            var step = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // Along this axis the segment hardly moves and the division would blow up. It misses
            // if it starts outside the slab; otherwise the axis sets no limit.
            if (MathF.Abs(step) < 1e-6f)
            {
                if (from < lo || from > hi) return false;
                continue;
            }
            var t0 = (lo - from) / step;
            var t1 = (hi - from) / step;
            // A negative step meets the far side first. From 0 with step -4 and a slab of -3 to
            // -1, t0 is 0.75 and t1 is 0.25; swapped, the segment is inside from 0.25 to 0.75.
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            // The slabs have no stretch in common, so the box is missed. Equal values, a mere
            // touch, still count as crossing.
            if (enter > leave) return false;
        }
        return true;
    }
}
