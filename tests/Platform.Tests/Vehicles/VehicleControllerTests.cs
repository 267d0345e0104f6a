/*
 * Drives a VehicleController with scripted keys, triggers and on-screen buttons and checks the
 * motion that results. CarScene builds the car and runs frames, either for a fixed time or until a
 * condition holds. RunUntil also returns when its time is up, so the assertions after it are what
 * show that the goal was met. Input stays as set until a test changes it, so a key counts as held
 * across those calls. Speeds are in km/h, forward is +Z and right is +X.
 */
using Keys = Parkway.Platform.Input.Input;
using Parkway.Platform.Tests.Physics;
using Xunit;

namespace Parkway.Platform.Tests.Vehicles;

public sealed class VehicleControllerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void FullThrottleMatchesThePresetsSprintAndTopSpeed(int preset)
    {
        var car = CarScene.Start(preset);
        var tuning = car.Tuning;
        Keys.SetKey(KeyCode.W, true);

        var sprint = CarScene.RunUntil(() => car.CurrentSpeed >= 100f, 20f);
        // Far longer than the sprint, so the speed has settled near its limit. Up to 5% below the
        // preset's top speed is accepted, but only 1% above.
        CarScene.Seconds(40f);

        Assert.InRange(sprint, tuning.ZeroToHundredSeconds * 0.9f, tuning.ZeroToHundredSeconds * 1.1f);
        Assert.InRange(car.CurrentSpeed, tuning.TopSpeedKmh * 0.95f, tuning.TopSpeedKmh * 1.01f);
        Assert.False(car.IsReverse);
    }

    [Fact]
    public void WithoutControlThrottleDoesNothingAndARollingCarStopsGently()
    {
        var car = CarScene.Start();
        car.CanControl = false;
        Keys.SetKey(KeyCode.W, true);
        // Key and on-screen button are both held, so neither source may get past CanControl.
        OnScreenCarControls.Gas = true;
        CarScene.Seconds(2f);
        Assert.Equal(0f, car.CurrentSpeed, 2);
        Assert.Equal(Vector3.Zero, car.Transform.Position, new Vector3Comparer(0.01f));

        // The throttle is still held from before, so giving control back is enough to set the car
        // going.
        car.CanControl = true;
        CarScene.RunUntil(() => car.CurrentSpeed >= 50f, 10f);
        car.CanControl = false;
        var stopping = CarScene.RunUntil(() => car.CurrentSpeed < 0.01f, 20f);
        // Gentle: no emergency stop, but no long coast either.
        Assert.InRange(stopping, 2.5f, 6f);
        CarScene.Seconds(1f);
        Assert.Equal(0f, car.CurrentSpeed, 2);
    }

    [Fact]
    public void ReverseGearBacksUpSlowlyAndSpeedStaysPositive()
    {
        var car = CarScene.Start();
        car.SetReverse(true);
        // In reverse gear the throttle drives backwards. SignedSpeed is then negative and
        // CurrentSpeed is its size.
        Keys.SetKey(KeyCode.UpArrow, true);
        CarScene.Seconds(6f);

        Assert.True(car.IsReverse);
        Assert.True(car.Transform.Position.Z < -5f);
        Assert.InRange(car.SignedSpeed, -car.Tuning.ReverseTopSpeedKmh * 1.01f, -car.Tuning.ReverseTopSpeedKmh * 0.9f);
        Assert.Equal(-car.SignedSpeed, car.CurrentSpeed, 1);
    }

    /// <summary>
    /// Works the same pedal on either device, so one test body covers both: a trigger is set to 1
    /// or 0, a key to held or not.
    /// </summary>
    private static void Pedal(bool pad, bool brake, bool held)
    {
        if (pad) Keys.SetGamepadAxis(brake ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger, held ? 1f : 0f);
        else Keys.SetKey(brake ? KeyCode.S : KeyCode.W, held);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BrakeHeldToAStopHoldsTheCarAndOnlyAFreshPressReverses(bool pad)
    {
        var car = CarScene.Start();
        Pedal(pad, brake: false, held: true);
        CarScene.Seconds(3f);
        Pedal(pad, brake: false, held: false);
        Pedal(pad, brake: true, held: true);

        // Stopped and held there, however long the brake stays down.
        CarScene.RunUntil(() => car.CurrentSpeed < 0.01f, 5f);
        // The brake is still down here. Two more seconds show that a long hold is not taken for a
        // request to reverse.
        CarScene.Seconds(2f);
        Assert.False(car.IsReverse);
        Assert.Equal(0f, car.CurrentSpeed, 1);
        var stoppedAt = car.Transform.Position.Z;

        Pedal(pad, brake: true, held: false);
        // The release needs some frames of its own; without them the controller would see one
        // unbroken hold and no fresh press.
        CarScene.Seconds(0.1f);
        Assert.False(car.IsReverse);
        Pedal(pad, brake: true, held: true);
        CarScene.Seconds(2f);
        Assert.True(car.IsReverse);
        Assert.InRange(car.SignedSpeed, -25f, -5f);
        Assert.True(car.Transform.Position.Z < stoppedAt - 1f);

        // Throttle alone must bring the car back to Drive, with no call to SetReverse.
        Pedal(pad, brake: true, held: false);
        Pedal(pad, brake: false, held: true);
        CarScene.Seconds(3f);
        Assert.False(car.IsReverse);
        Assert.True(car.SignedSpeed > 20f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void BothPedalsStopTheCarWithinTheBrakesOwnDistance(int preset)
    {
        // Each call starts a new scene and car, so the two distances are measured from the same
        // conditions.
        float StopFrom50(bool gasToo)
        {
            var car = CarScene.Start(preset);
            Keys.SetKey(KeyCode.W, true);
            CarScene.RunUntil(() => car.CurrentSpeed >= 50f, 10f);
            Keys.SetKey(KeyCode.W, gasToo);
            Keys.SetKey(KeyCode.S, true);
            var from = car.Transform.Position;
            CarScene.RunUntil(() => car.CurrentSpeed < 0.01f, 10f);
            var distance = Vector3.Distance(from, car.Transform.Position);
            // The pedals stay down after the stop: the car must neither creep forward on the gas
            // nor slip into reverse on the brake.
            CarScene.Seconds(2f);
            Assert.Equal(0f, car.CurrentSpeed, 2);
            Assert.False(car.IsReverse);
            return distance;
        }

        var alone = StopFrom50(gasToo: false);
        var both = StopFrom50(gasToo: true);
        // About 10 m from 50 km/h at 9 m/s²; braking stays in the tuning's range.
        Assert.InRange(alone, 7f, 16f);
        // With the gas also down the brake has to win: at most 10% more distance is allowed than
        // with the brake alone.
        Assert.InRange(both, 0f, alone * 1.1f);
    }

    [Fact]
    public void SteeringTurnsRightAndNarrowsWithSpeed()
    {
        var car = CarScene.Start();
        Keys.SetKey(KeyCode.W, true);
        CarScene.RunUntil(() => car.CurrentSpeed >= 10f, 5f);
        Keys.SetKey(KeyCode.W, false);
        Keys.SetKey(KeyCode.D, true);
        CarScene.Seconds(0.5f);
        // Taken half a second into the turn at about 10 km/h, as the measure for the angle at 100
        // km/h below.
        var slowAngle = car.SteerAngle;
        CarScene.Seconds(0.5f);
        Assert.True(car.Transform.Position.X > 0.3f, "turning right heads towards +X");
        Assert.InRange(car.Transform.EulerAngles.Y, 5f, 120f);

        // Steering is let go while the car speeds up, so the later angle is built up afresh at
        // high speed.
        Keys.SetKey(KeyCode.D, false);
        Keys.SetKey(KeyCode.W, true);
        CarScene.RunUntil(() => car.CurrentSpeed >= 100f, 15f);
        Keys.SetKey(KeyCode.D, true);
        CarScene.Seconds(0.5f);
        // The same key held for the same time must give under 40% of the slow angle, still to the
        // right.
        Assert.True(car.SteerAngle > 0f && car.SteerAngle < slowAngle * 0.4f);
    }

    [Fact]
    public void KeyboardSteeringRampsInAndOut()
    {
        var car = CarScene.Start();
        Keys.SetKey(KeyCode.A, true);
        CarScene.Seconds(0.1f);
        var early = car.SteerAngle;
        CarScene.Seconds(0.5f);
        // Left is negative, so the lower bound is the larger turn: after 0.1 s the wheels have
        // begun to move but are at no more than 60% of full lock.
        Assert.InRange(early, -car.Tuning.SteerLockDegrees * 0.6f, -0.5f);
        // Full lock is reachable here because the car stands still; at speed the angle is
        // narrowed.
        Assert.Equal(-car.Tuning.SteerLockDegrees, car.SteerAngle, 1);

        Keys.SetKey(KeyCode.A, false);
        CarScene.Seconds(0.5f);
        Assert.Equal(0f, car.SteerAngle, 2);
    }

    [Fact]
    public void OnScreenButtonsDriveAndResetLetsGo()
    {
        var car = CarScene.Start();
        OnScreenCarControls.Gas = true;
        OnScreenCarControls.SteerLeft = true;
        CarScene.Seconds(2f);
        Assert.True(car.CurrentSpeed > 20f);
        Assert.True(car.SteerAngle < 0f);

        // The flags are static and shared, so Reset must clear both before the brake is tried
        // alone.
        OnScreenCarControls.Reset();
        Assert.False(OnScreenCarControls.Gas || OnScreenCarControls.SteerLeft);
        // The on-screen brake stops the car but never backs it up: the gear button does that.
        OnScreenCarControls.Brake = true;
        CarScene.Seconds(4f);
        Assert.False(car.IsReverse);
        Assert.Equal(0f, car.CurrentSpeed, 1);
    }

    [Fact]
    public void HandbrakeTurnSwingsTheTailOut()
    {
        // Returns the change of heading after one second of right turn begun at 60 km/h with the
        // throttle off, so the handbrake is the only difference between the two runs.
        float YawAfterTurn(bool handbrake)
        {
            var car = CarScene.Start();
            car.Transform.Position = Vector3.Zero;
            Keys.SetKey(KeyCode.W, true);
            CarScene.RunUntil(() => car.CurrentSpeed >= 60f, 10f);
            Keys.SetKey(KeyCode.W, false);
            Keys.SetKey(KeyCode.D, true);
            Keys.SetKey(KeyCode.Space, handbrake);
            CarScene.Seconds(1f);
            return GameMath.DeltaAngle(0f, car.Transform.EulerAngles.Y);
        }

        Assert.True(YawAfterTurn(handbrake: true) > YawAfterTurn(handbrake: false) + 15f);
    }

    [Fact]
    public void SettingCurrentSpeedToZeroStopsTheCar()
    {
        var car = CarScene.Start();
        Keys.SetKey(KeyCode.W, true);
        CarScene.Seconds(2f);
        Keys.SetKey(KeyCode.W, false);

        // No frame follows, so the setter itself must clear the body's velocity, not leave it to
        // the next update.
        car.CurrentSpeed = 0f;

        Assert.Equal(0f, car.CurrentSpeed);
        Assert.Equal(Vector3.Zero, car.Body!.Velocity);
    }

    [Fact]
    public void CarAtTopSpeedDoesNotSkipAThinTrigger()
    {
        var car = CarScene.Start(preset: 4);
        // The log sits on the car's root while the collider is on its child, so trigger events
        // have to reach the object with the Rigidbody.
        var log = car.GameObject.AddComponent<TriggerLog>();
        // The trigger is just 0.3 m deep. At 160 km/h, or 44.4 m/s, a car covers about 0.74 m in
        // 1/60 s, more than twice that.
        PhysicsScene.Box("Line", new Vector3(0f, 0.5f, 600f), new Vector3(8f, 1f, 0.3f), trigger: true);
        Keys.SetKey(KeyCode.W, true);

        // The car's body reaches 2.2 m behind its centre, so at z = 620 it has fully left the
        // trigger at 600 and the exit is due.
        CarScene.RunUntil(() => car.Transform.Position.Z > 620f, 60f);

        Assert.True(car.CurrentSpeed > 160f);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(1, log.Count("exit"));
    }
}
