using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Parkway.Platform.Physics;

/// <summary>
/// The ground-plane world: keeps bodies and volumes in step with their transforms, steps the
/// simulation once per fixed step, reports trigger enter / stay / leave, and answers ray
/// casts, for one context (<see cref="PhysicsWorld"/> is the game's way in).
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly List<Collider> _colliders = new(128);
    private readonly List<Collider> _attachQueue = new(64);
    private readonly List<Collider> _scratchColliders = new(16);
    private readonly TriggerTracker _triggers = new();
    private readonly BulletSweep _bullets = new();
    private static readonly CollisionFilterDelegate ContactFilter = SolidPairsOnly;
    private static readonly PreSolveDelegate PreSolve = DisableIfApartVertically;
    private readonly World _world = NewWorld();
    private int _nextColliderId;

    internal PhysicsSystem() : base("physics") => _onRayHit = OnRayHit;

    /// <summary>Whether ray casts report trigger volumes.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    internal World World => _world;

    private static World NewWorld()
    {
        var world = ContactPool.NewWorld(ContactPool.Size);
        world.ContactManager.ContactFilter = ContactFilter;
        world.ContactManager.PreSolve = PreSolve;
        return world;
    }

    /// <summary>Colliders are numbered in the order they are made, so trigger pairs sort the same in every run.</summary>
    internal int NextColliderId() => ++_nextColliderId;

    // Triggers are found by our own overlap pass, so the solver never sees them.
    private static bool SolidPairsOnly(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    private static void DisableIfApartVertically(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b && !Collider.OverlapVertically(a, b))
            contact.Enabled = false;
    }

    internal override void FixedStep()
    {
        try { Step(Time.FixedDeltaTime); } catch (Exception e) { Engine.Report(null, "physics step", e); }
    }

    private void Step(float dt)
    {
        FlushAttachQueue();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(dt);
        for (var i = 0; i < _colliders.Count; i++) FollowTransform(_colliders[i]);
        _world.Step(dt);
        _bullets.Run(_bodies, _world);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PostStep();
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].RefreshVertical();
        _triggers.Update(_bodies);
        _triggers.Deliver();
    }

    /// <summary>Static volumes move with their transforms (a barrier lifted by a script).</summary>
    private static void FollowTransform(Collider c)
    {
        var body = c.StaticBody;
        if (body == null) return;
        var t = c.Transform;
        if (t.Version == c.FollowedVersion) return;
        var position = t.Position;
        var rotation = t.Rotation;
        c.FollowedVersion = t.Version;
        if (position == c.SyncedPosition && rotation == c.SyncedRotation) return;
        body.SetTransform(PlaneMath.ToPlane(position), PlaneMath.AngleOf(rotation));
        c.SyncedPosition = position;
        c.SyncedRotation = rotation;
    }
}
