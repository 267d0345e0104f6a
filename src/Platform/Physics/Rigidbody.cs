using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>
/// A body moving in the ground plane. Dynamic bodies are moved by forces and write their
/// position and yaw back to the transform after each step (height and tilt stay as they
/// are); kinematic bodies ignore forces and follow their transform, or MovePosition and
/// MoveRotation, pushing dynamic bodies out of the way. Setting the transform teleports.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private Vector3 _velocity;
    private float _yawRate;

    internal Body? Body;
    internal List<Collider> Colliders = new(2);
    internal int WorldIndex = -1;
    internal AVec PendingForce;
    internal float PendingTorque;
    internal bool HasMoveTarget, HasRotationTarget;
    internal Vector3 MoveTarget;
    internal Quaternion RotationTarget = Quaternion.Identity;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    internal AVec StepStartPosition;
    internal float StepStartAngle;
    /// <summary>The transform's pose before the last step; it is drawn between that and the synced pose.</summary>
    internal Vector3 StepFromPosition;
    internal Quaternion StepFromRotation = Quaternion.Identity;

    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 1e-4f); RecomputeMass(); }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); if (Body != null) Body.LinearDamping = _drag; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); if (Body != null) Body.AngularDamping = _angularDrag; }
    }

    /// <summary>Kinematic: no forces, follows its transform. Switching either way stops the body.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
            _yawRate = 0f;
            PendingForce = default;
            PendingTorque = 0f;
            HasMoveTarget = HasRotationTarget = false;
            if (Body == null) return;
            Body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            Body.LinearVelocity = AVec.Zero;
            Body.AngularVelocity = 0f;
            RecomputeMass();
        }
    }

    /// <summary>
    /// Continuous collision against solid volumes (our own sweep after each step), and a swept
    /// path against triggers. Other bodies are discrete.
    /// </summary>
    public bool IsBullet { get; set; }

    /// <summary>World velocity in m/s; height is ignored. Kinematic bodies ignore a set.</summary>
    public Vector3 Velocity
    {
        get => Body == null ? _velocity : PlaneMath.ToWorld(Body.LinearVelocity, 0f);
        set
        {
            if (_isKinematic) return;
            _velocity = new Vector3(value.X, 0f, value.Z);
            if (Body != null) Body.LinearVelocity = PlaneMath.ToPlane(value);
        }
    }

    /// <summary>Radians per second about +Y (positive turns +Z towards +X); only Y is used.</summary>
    public Vector3 AngularVelocity
    {
        get => new(0f, Body == null ? _yawRate : -Body.AngularVelocity, 0f);
        set
        {
            if (_isKinematic) return;
            _yawRate = value.Y;
            if (Body != null) Body.AngularVelocity = -value.Y;
        }
    }

    /// <summary>Resistance to turning about the centre of mass (kg·m²), from the solid volumes.</summary>
    public float Inertia => Body == null || _isKinematic ? 0f : Body.Inertia - _mass * Body.LocalCenter.LengthSquared();

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass =>
        Body == null ? Transform.Position : PlaneMath.ToWorld(Body.WorldCenter, Transform.Position.Y);

    internal override void OnActivationChanged(bool active)
    {
        if (active) PhysicsWorld.AddRigidbody(this);
        else PhysicsWorld.RemoveRigidbody(this);
        Transform.DrawnBody = active ? this : null;
    }

    internal override void OnComponentDestroyed()
    {
        PhysicsWorld.RemoveRigidbody(this);
        if (Transform.DrawnBody == this) Transform.DrawnBody = null;
    }

    /// <summary>
    /// Between the pose before the last step and the pose after it, by how far the clock is into
    /// the next step. False when a script has placed the body since (it is drawn where it stands).
    /// </summary>
    internal bool TryDrawnPose(out Vector3 position, out Quaternion rotation)
    {
        position = SyncedPosition;
        rotation = SyncedRotation;
        if (Body == null) return false;
        var t = Transform;
        if (t.Position != SyncedPosition || t.Rotation != SyncedRotation) return false;
        var blend = Time.FixedStepBlend;
        position = Vector3.Lerp(StepFromPosition, SyncedPosition, blend);
        rotation = Quaternion.Slerp(StepFromRotation, SyncedRotation, blend);
        return true;
    }

    internal override Component CloneShallow()
    {
        var copy = (Rigidbody)base.CloneShallow();
        copy.Body = null;
        copy.Colliders = new List<Collider>(2);
        copy.WorldIndex = -1;
        copy.PendingForce = default;
        copy.PendingTorque = 0f;
        copy.HasMoveTarget = copy.HasRotationTarget = false;
        return copy;
    }

    /// <summary>Creates the body at the transform's pose on first need.</summary>
    internal Body EnsureBody(World world)
    {
        if (Body != null) return Body;
        var t = Transform;
        var body = world.CreateBody(PlaneMath.ToPlane(t.Position), PlaneMath.AngleOf(t.Rotation),
            _isKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        body.Tag = this;
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        // The library's own continuous collision allocates for every pair it checks: ours does it.
        body.IgnoreCCD = true;
        if (!_isKinematic)
        {
            body.LinearVelocity = PlaneMath.ToPlane(_velocity);
            body.AngularVelocity = -_yawRate;
        }
        Body = body;
        SyncedPosition = StepFromPosition = t.Position;
        SyncedRotation = StepFromRotation = t.Rotation;
        RecomputeMass();
        return body;
    }

    internal void ForgetBody()
    {
        if (Body != null && !_isKinematic)
        {
            _velocity = PlaneMath.ToWorld(Body.LinearVelocity, 0f);
            _yawRate = -Body.AngularVelocity;
        }
        Body = null;
    }

    /// <summary>Spreads the mass over the solid volumes by area, so the inertia follows the shape.</summary>
    internal void RecomputeMass()
    {
        if (Body == null || _isKinematic) return;
        var area = 0f;
        foreach (var f in Body.FixtureList)
            if (!f.IsSensor) area += f.Shape.MassData.Area;
        var density = area > 1e-6f ? _mass / area : 0f;
        foreach (var f in Body.FixtureList)
            f.Shape.Density = f.IsSensor ? 0f : density;
        Body.ResetMassData();
        if (area <= 1e-6f) Body.Mass = _mass;
    }
}
