using System.Numerics;
using Parkway.Platform.Physics;

namespace Parkway.Platform.Vehicles;

/// <summary>
/// A top-down rigid-body car: engine pull that fades towards top speed, brakes, a reverse
/// gear, steering that narrows with speed and sideways grip per axle (the handbrake lets the
/// rear slide). Driven by keyboard, gamepad and the on-screen controls, combined; with
/// CanControl off no input acts and the car rolls to a gentle stop.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    private CarTuning _tuning = CarTuning.Sedan;
    private Rigidbody? _body;
    private bool _reverseGear;

    /// <summary>False: the player's input does nothing and the car brakes gently to a halt.</summary>
    public bool CanControl = true;

    public CarTuning Tuning
    {
        get => _tuning;
        set { _tuning = value ?? CarTuning.Sedan; ApplyTuning(); }
    }

    /// <summary>Current front wheel angle in degrees, positive to the right (for wheel visuals).</summary>
    public float SteerAngle { get; private set; }

    /// <summary>Engine input this step, −1 (pulling backwards) to 1, for sound and lights.</summary>
    public float Throttle { get; private set; }

    /// <summary>Brake input this step, 0 to 1 (brake lights).</summary>
    public float BrakeInput { get; private set; }

    public bool Handbrake { get; private set; }

    /// <summary>True in the reverse gear, whether chosen on screen or by pressing the brake again at a standstill.</summary>
    public bool IsReverse => _reverseGear || _autoReverse;

    public Rigidbody? Body => _body;

    /// <summary>Speed over the ground in km/h, never negative. Setting it keeps the direction; 0 stops the car.</summary>
    public float CurrentSpeed
    {
        get => _body == null ? 0f : PlaneSpeed(_body.Velocity) * 3.6f;
        set
        {
            if (_body == null) return;
            var v = _body.Velocity;
            var target = MathF.Max(0f, value) / 3.6f;
            if (target <= 0f)
            {
                _body.Velocity = Vector3.Zero;
                _body.AngularVelocity = Vector3.Zero;
                return;
            }
            var speed = PlaneSpeed(v);
            _body.Velocity = speed > 1e-3f ? v * (target / speed) : Forward() * target;
        }
    }

    /// <summary>Speed along the car's nose in km/h: negative while rolling backwards.</summary>
    public float SignedSpeed => _body == null ? 0f : Vector3.Dot(_body.Velocity, Forward()) * 3.6f;

    /// <summary>Drive (false) or reverse (true); the on-screen gear button calls this.</summary>
    public void SetReverse(bool reverse)
    {
        _reverseGear = reverse;
        _autoReverse = false;
    }

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        _body.IsBullet = true;
        ApplyTuning();
    }

    private void ApplyTuning()
    {
        if (_body == null) return;
        _body.Mass = _tuning.Mass;
        // We do our own rolling resistance and air drag; a little yaw damping settles spins.
        _body.Drag = 0f;
        _body.AngularDrag = 0.3f;
    }

    protected internal override void FixedUpdate()
    {
        if (_body == null || _body.IsDestroyed) return;
        var dt = Time.FixedDeltaTime;
        ReadInput(dt);
        if (_body.IsKinematic) return;
        Drive(dt);
    }

    private Vector3 Forward()
    {
        var f = Transform.Forward;
        f.Y = 0f;
        var len = f.Length();
        return len > 1e-5f ? f / len : Vector3.UnitZ;
    }

    private static float PlaneSpeed(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
