using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>
/// A collision or trigger volume in the ground plane with a vertical extent: volumes that do
/// not overlap in height never touch (a sign on a pole passes over the car). It joins the
/// nearest rigid body among its ancestors, else a static body of its own that follows its
/// transform. Shape values may change at any time; the world rebuilds the volume before the
/// next step or query.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    internal int Id = EngineContext.Current.Physics.NextColliderId();
    internal List<Fixture> Fixtures = new(1);
    /// <summary>A solid volume's shapes as the time-of-impact test takes them, one per fixture, made once with the fixture.</summary>
    internal List<DistanceProxy> Proxies = new(1);
    internal Rigidbody? Owner;
    internal Body? StaticBody;
    internal int WorldIndex = -1;
    internal bool QueuedForAttach;
    internal float HalfHeight, YMin, YMax, SweepExtent;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    // The transform's version when the static body and the height band were last brought in line.
    internal int FollowedVersion = -1, VerticalVersion = -1;
    /// <summary>A static volume switched off keeps its body, disabled, so switching it on again builds nothing.</summary>
    internal bool Parked;
    /// <summary>The shape changed since the body was built: a parked body cannot be reused.</summary>
    internal bool ShapeDirty;
    internal Vector3 BuiltScale;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Offset of the volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center == value) return; _center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this volume moves with, or null for a static one.</summary>
    public Rigidbody? AttachedRigidbody => WorldIndex >= 0 ? Owner : GetComponentInParent<Rigidbody>();

    internal bool InWorld => WorldIndex >= 0;

    /// <summary>Asks the world to rebuild this volume before the next step or query.</summary>
    protected void ShapeChanged()
    {
        ShapeDirty = true;
        if (Registered && !IsDestroyed) PhysicsWorld.QueueAttach(this);
    }

    protected internal override void OnEnable() => PhysicsWorld.QueueAttach(this);
    protected internal override void OnDisable() => PhysicsWorld.Park(this);
    internal override void OnComponentDestroyed() => PhysicsWorld.Detach(this);

    internal override Component CloneShallow()
    {
        var copy = (Collider)base.CloneShallow();
        copy.Id = EngineContext.Current.Physics.NextColliderId();
        copy.Fixtures = new List<Fixture>(1);
        copy.Proxies = new List<DistanceProxy>(1);
        copy.Owner = null;
        copy.StaticBody = null;
        copy.WorldIndex = -1;
        copy.QueuedForAttach = false;
        copy.Parked = false;
        copy.FollowedVersion = copy.VerticalVersion = -1;
        return copy;
    }

    // A volume type that names no shape of its own is a unit box.

    /// <summary>Adds this volume's fixtures to a body; offset and angle place its centre in the body's frame.</summary>
    internal virtual void CreateFixtures(Body body, AVec offset, float angle, Vector3 scale, float density) =>
        AddBoxFixture(body, Vector3.One * scale, offset, angle, density);

    /// <summary>Half the vertical extent in world units.</summary>
    internal virtual float WorldHalfHeight(Vector3 scale) => Positive(scale.Y) * 0.5f;

    /// <summary>Smallest half-width in the plane; a sweep samples the path at this spacing.</summary>
    internal virtual float PlaneHalfExtent(Vector3 scale) => MathF.Min(Positive(scale.X), Positive(scale.Z)) * 0.5f;

    private protected void AddBoxFixture(Body body, Vector3 size, AVec offset, float angle, float density)
    {
        var hx = Positive(size.X) * 0.5f;
        var hz = Positive(size.Z) * 0.5f;
        var vertices = new nkast.Aether.Physics2D.Common.Vertices(4)
        {
            offset + PlaneMath.Rotate(new AVec(-hx, -hz), angle),
            offset + PlaneMath.Rotate(new AVec(hx, -hz), angle),
            offset + PlaneMath.Rotate(new AVec(hx, hz), angle),
            offset + PlaneMath.Rotate(new AVec(-hx, hz), angle),
        };
        AddFixture(body, new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(vertices, density));
    }

    /// <summary>Brings the height band in line with the transform; a volume that did not move costs nothing.</summary>
    internal void ClearFixtures()
    {
        Fixtures.Clear();
        Proxies.Clear();
    }

    internal void RefreshVertical()
    {
        var t = Transform;
        if (t.Version == VerticalVersion) return;
        var y = t.TransformPoint(_center).Y;
        YMin = y - HalfHeight;
        YMax = y + HalfHeight;
        VerticalVersion = t.Version;
    }

    internal static bool OverlapVertically(Collider a, Collider b) => a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>Guards against zero or negative sizes from content.</summary>
    private protected static float Positive(float v) => MathF.Max(MathF.Abs(v), 0.01f);

    private protected void AddFixture(Body body, nkast.Aether.Physics2D.Collision.Shapes.Shape shape)
    {
        var f = body.CreateFixture(shape);
        f.IsSensor = _isTrigger;
        f.Friction = 0.2f;
        f.Restitution = 0.05f;
        f.Tag = this;
        Fixtures.Add(f);
        if (!_isTrigger) Proxies.Add(new DistanceProxy(shape, 0));
    }
}
