using Xunit;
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
        var stick = Math.Clamp(steerDegrees / (lockDegrees * 0.95f), -1f, 1f);
        Keys.SetGamepadAxis(GamepadAxis.LeftX, stick);
        const float pace = 1.5f;
        void Throttle() => Keys.SetGamepadAxis(GamepadAxis.RightTrigger, car.CurrentSpeed / 3.6f < pace ? 0.5f : 0f);
        for (var i = 0; i < 120 || car.CurrentSpeed / 3.6f < pace * 0.9f; i++)
        {
            Throttle();
            SceneFixture.Frames(1);
            Assert.True(i < 600, "the car never reached a parking pace");
        }

        var footprint = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase);
        GuideLines.Predict(car.Transform.Position, car.Transform.Forward, footprint, car.SteerAngle, -3f, out var left, out var right);
        var rolled = 0f;
        var axle = footprint.RearAxle(car.Transform.Position, car.Transform.Forward);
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
        var side = new Vector3(fwd.Z, 0f, -fwd.X);
        var back = t.Position - fwd * footprint.HalfLength;
        var realLeft = back - side * footprint.HalfWidth;
        var realRight = back + side * footprint.HalfWidth;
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

        SettingsFile.Current.Assist.GuideLines = false;
        try
        {
            SceneFixture.Frames(1);
            Assert.False(lines.Showing);
            Assert.False(lines.Root.ActiveSelf);
        }
        finally { SettingsFile.Current.Assist.GuideLines = true; }
    }
}
