using System.Numerics;

namespace Parkway.Platform.Vehicles;

/// <summary>
/// Follows a target with smoothing. With Distance and Height at 0 the rig rides on the target
/// and turns with its yaw (a camera pivot below it sets the view); otherwise it is a chase
/// camera behind and above the target that looks at the target plus LookAtOffset.
/// Smoothing rates are per second; 0 means rigid. Game time: it stands still while paused.
/// It follows where the target is drawn, so a car between two physics steps does not shake.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    public static FollowCameraRig? Instance
    {
        get => EngineContext.Current.Cameras.FollowRig;
        private set => EngineContext.Current.Cameras.FollowRig = value;
    }

    private Transform? _target;
    private float _yaw;

    public float Distance = 6f;
    public float Height = 2.5f;
    public Vector3 LookAtOffset = new(0f, 1f, 0f);
    public float PositionSmoothing = 6f;
    public float RotationSmoothing = 4f;

    public Transform? Target
    {
        get => _target;
        set => SetTarget(value);
    }

    /// <summary>Follows a new target; the first target is taken up at once, later ones are glided to.</summary>
    public void SetTarget(Transform? target)
    {
        var first = _target == null;
        _target = target;
        if (first && target != null) SnapToTarget();
    }

    /// <summary>Jumps to the follow pose without smoothing (a level start, a respawn).</summary>
    public void SnapToTarget()
    {
        if (!HasTarget) return;
        _yaw = TargetYaw();
        Transform.SetPositionAndRotation(Goal(), Facing(Goal()));
    }

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected internal override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (!HasTarget || dt <= 0f) return;
        _yaw = GameMath.LerpAngle(_yaw, TargetYaw(), Blend(RotationSmoothing, dt));
        var t = Transform;
        var position = Vector3.Lerp(t.Position, Goal(), Blend(PositionSmoothing, dt));
        var rotation = Quaternion.Slerp(t.Rotation, Facing(position), Blend(RotationSmoothing, dt));
        t.SetPositionAndRotation(position, rotation);
    }

    private bool HasTarget => _target != null && !_target.IsDestroyed;

    /// <summary>Frame-rate independent share of the gap to close this frame.</summary>
    private static float Blend(float rate, float dt) => rate <= 0f ? 1f : 1f - MathF.Exp(-rate * dt);

    private bool Rides => Distance == 0f && Height == 0f;

    private float TargetYaw()
    {
        var f = _target!.DrawnForward;
        return MathF.Atan2(f.X, f.Z) * GameMath.Rad2Deg;
    }

    private Vector3 Goal()
    {
        var basis = GameMath.Euler(0f, _yaw, 0f);
        return _target!.DrawnPosition + Vector3.Transform(new Vector3(0f, Height, -Distance), basis);
    }

    private Quaternion Facing(Vector3 from)
    {
        if (Rides) return GameMath.Euler(0f, _yaw, 0f);
        var look = _target!.DrawnPosition + LookAtOffset - from;
        return look.LengthSquared() > 1e-8f ? GameMath.LookRotation(look) : GameMath.Euler(0f, _yaw, 0f);
    }
}
