using System.Numerics;

namespace Parkway.Platform.Vehicles;

public sealed partial class VehicleController
{
    private const float Gravity = 9.81f;
    private const float RollingResistance = 0.3f;    // m/s²
    private const float AirDrag = 0.00035f;          // m/s² per (m/s)²
    private const float EngineBraking = 0.6f;        // m/s² off the throttle
    private const float CreepStop = 3f;              // m/s² below walking pace with no throttle
    private const float IdleBraking = 2.5f;          // m/s² while the player has no control
    private const float ReversePull = 0.6f;          // share of the launch pull in reverse

    private void Drive(float dt)
    {
        var body = _body!;
        var fwd = Forward();
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        var v = body.Velocity;
        var along = Vector3.Dot(v, fwd);
        var speed = PlaneSpeed(v);
        var mass = body.Mass;

        // Pedals to an engine direction and a brake.
        float drive, brake;
        if (!CanControl) { drive = 0f; brake = 0f; }
        else if (_reverseGear) { drive = -_gasInput; brake = _brakeInput; }
        else if (_autoReverse) { drive = -_brakeInput; brake = _gasInput; }
        else { drive = _gasInput; brake = _brakeInput; }
        // Both pedals at once: the brake wins, or the engine would hold the car at a creep for ever.
        if (brake > PedalDeadZone) drive = 0f;
        // Asking for the other way while still rolling brakes first.
        if (drive != 0f && along * drive < -1f) { brake = MathF.Max(brake, MathF.Abs(drive)); drive = 0f; }
        Throttle = drive;
        BrakeInput = brake;
        Handbrake = CanControl && _handbrake;

        if (drive != 0f)
        {
            var forward = drive > 0f;
            var top = (forward ? _tuning.TopSpeedKmh : _tuning.ReverseTopSpeedKmh) / 3.6f;
            var launch = _tuning.LaunchAcceleration * (forward ? 1f : ReversePull);
            var ahead = MathF.Max(0f, forward ? along : -along);
            var x = GameMath.Clamp01(ahead / top);
            // Full throttle also beats the rolling and air losses, so the curve alone sets the pace.
            var pull = launch * (1f - x * x) + (x < 1f ? Losses(ahead) : 0f);
            body.AddForce(fwd * (MathF.Sign(drive) * MathF.Abs(drive) * pull * mass));
        }

        var slow = Losses(MathF.Abs(along)) + brake * _tuning.BrakeDeceleration;
        if (drive == 0f) slow += EngineBraking + (MathF.Abs(along) < 1f ? CreepStop : 0f);
        if (Handbrake) slow += 0.5f * _tuning.BrakeDeceleration;
        if (!CanControl) slow += IdleBraking;
        // Never brake past standstill within one step.
        var dv = MathF.Min(MathF.Abs(along), slow * dt);
        if (dv > 0f) body.AddForce(fwd * (-MathF.Sign(along) * dv / dt * mass));

        Steer(body, fwd, right, speed, dt);
    }

    private static float Losses(float speed) => RollingResistance + AirDrag * speed * speed;

    /// <summary>
    /// Steering narrows with speed towards what the tyres can hold, then each axle takes out a
    /// share of its sideways slip, up to what friction allows: past that the car slides.
    /// </summary>
    private void Steer(Physics.Rigidbody body, Vector3 fwd, Vector3 right, float speed, float dt)
    {
        var grip = GameMath.Clamp01(_tuning.Grip);
        var mu = 1.1f * grip;
        var wheelbase = MathF.Max(_tuning.Wheelbase, 0.5f);
        var narrowed = _tuning.SteerLockDegrees / (1f + MathF.Pow(speed / 10f, 1.5f));
        var held = speed > 1f ? 1.6f * MathF.Atan(wheelbase * mu * Gravity / (speed * speed)) * GameMath.Rad2Deg : float.MaxValue;
        SteerAngle = _steerInput * MathF.Min(narrowed, held);

        var steer = SteerAngle * GameMath.Deg2Rad;
        var frontSide = right * MathF.Cos(steer) - fwd * MathF.Sin(steer);
        var centre = body.WorldCenterOfMass;
        var half = wheelbase * 0.5f;
        var front = centre + fwd * half;
        var rear = centre - fwd * half;

        var mass = body.Mass;
        var inertia = MathF.Max(body.Inertia, 1e-3f);
        var axleMass = 1f / (1f / mass + half * half / inertia);
        var axleLimit = mu * Gravity * mass * 0.5f * dt;
        var rearGrip = Handbrake ? grip * 0.15f : grip;
        var rearLimit = Handbrake ? axleLimit * 0.35f : axleLimit;

        var frontSlip = Vector3.Dot(body.GetPointVelocity(front), frontSide);
        var rearSlip = Vector3.Dot(body.GetPointVelocity(rear), right);
        var frontImpulse = GameMath.Clamp(-frontSlip * axleMass * grip, -axleLimit, axleLimit);
        var rearImpulse = GameMath.Clamp(-rearSlip * axleMass * rearGrip, -rearLimit, rearLimit);
        body.AddForceAtPosition(frontSide * (frontImpulse / dt), front);
        body.AddForceAtPosition(right * (rearImpulse / dt), rear);
    }
}
