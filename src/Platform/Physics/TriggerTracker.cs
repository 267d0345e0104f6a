using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using PlaneTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Parkway.Platform.Physics;

/// <summary>
/// Finds the trigger pairs touching after each step and turns the difference to the last
/// step into enter / stay / leave events. A pair needs a trigger on one side and a rigid
/// body on at least one side; the search starts from the rigid bodies' volumes, so static
/// triggers against static volumes cost nothing.
/// </summary>
internal sealed partial class TriggerTracker
{
    private enum Kind { Enter, Stay, Exit }

    private struct Pair
    {
        public Collider A, B;
        public int Stamp;
    }

    private struct TriggerEvent
    {
        public Kind Kind;
        public Collider A, B;
        public GameObject? OwnerA, OwnerB;
    }

    // Two pairs whose keys hash alike make the dictionary compare keys, and the runtime makes its
    // shared comparer for longs at that first compare (88 bytes, whenever the game first meets such
    // a pair): naming it here makes it with the world.
    private readonly Dictionary<long, Pair> _pairs = new(256, EqualityComparer<long>.Default);
    private readonly List<TriggerEvent> _events = new(64);
    private readonly List<long> _stale = new(16);
    private readonly QueryReportFixtureDelegate _onCandidate;
    private int _stamp;

    private Collider? _probe;
    private Fixture? _probeFixture;
    private Body? _probeBody;
    private PlaneTransform _probeTransform;

    public TriggerTracker() => _onCandidate = OnCandidate;

    public int PairCount => _pairs.Count;

    public void Clear()
    {
        _pairs.Clear();
        _events.Clear();
        _stale.Clear();
    }

    public void Update(List<Rigidbody> bodies)
    {
        _stamp++;
        var world = PhysicsWorld.World;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            if (body == null) continue;
            _probeBody = body;
            body.GetTransform(out _probeTransform);
            var colliders = rb.Colliders;
            for (var c = 0; c < colliders.Count; c++)
            {
                _probe = colliders[c];
                var fixtures = _probe.Fixtures;
                for (var f = 0; f < fixtures.Count; f++)
                {
                    _probeFixture = fixtures[f];
                    _probeFixture.Shape.ComputeAABB(out var box, ref _probeTransform, 0);
                    world.QueryAABB(_onCandidate, ref box);
                }
            }
            if (rb.IsBullet) Sweep(rb, world);
        }
        _probe = null;
        _probeFixture = null;
        _probeBody = null;

        foreach (var pair in _pairs)
        {
            if (pair.Value.Stamp == _stamp) continue;
            _stale.Add(pair.Key);
            AddEvent(Kind.Exit, pair.Value.A, pair.Value.B);
        }
        for (var i = 0; i < _stale.Count; i++) _pairs.Remove(_stale[i]);
        _stale.Clear();
    }

    private bool OnCandidate(Fixture other)
    {
        if (other.Body == _probeBody || other.Tag is not Collider them) return true;
        var me = _probe!;
        if (!me.IsTrigger && !them.IsTrigger) return true;
        if (!Collider.OverlapVertically(me, them)) return true;
        other.Body.GetTransform(out var theirs);
        if (!ShapeOverlap.Test(_probeFixture!.Shape, ref _probeTransform, other.Shape, ref theirs)) return true;
        Touch(me, them);
        return true;
    }

    private void Touch(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var existed);
        if (!existed)
        {
            pair.A = a;
            pair.B = b;
            pair.Stamp = _stamp;
            AddEvent(Kind.Enter, a, b);
        }
        else if (pair.Stamp != _stamp)
        {
            pair.Stamp = _stamp;
            AddEvent(Kind.Stay, a, b);
        }
    }

    /// <summary>Ends every pair of a volume leaving the world; the leaves go out with the next delivery.</summary>
    public void EndPairsOf(Collider c)
    {
        foreach (var pair in _pairs)
        {
            if (pair.Value.A != c && pair.Value.B != c) continue;
            _stale.Add(pair.Key);
            AddEvent(Kind.Exit, pair.Value.A, pair.Value.B);
        }
        for (var i = 0; i < _stale.Count; i++) _pairs.Remove(_stale[i]);
        _stale.Clear();
    }

    private void AddEvent(Kind kind, Collider a, Collider b) =>
        _events.Add(new TriggerEvent { Kind = kind, A = a, B = b, OwnerA = OwnerObject(a), OwnerB = OwnerObject(b) });

    private static GameObject? OwnerObject(Collider c)
    {
        var rb = c.Owner;
        if (rb == null || rb.IsDestroyed) return null;
        return rb.GameObject == c.GameObject ? null : rb.GameObject;
    }

    /// <summary>Each side's object hears of the other; a rigid body also hears for its children's volumes.</summary>
    public void Deliver()
    {
        // Callbacks may switch volumes off; their leaves join the end of this list.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            SendTo(e.A.GameObject, e.Kind, e.B);
            if (e.OwnerA != null) SendTo(e.OwnerA, e.Kind, e.B);
            SendTo(e.B.GameObject, e.Kind, e.A);
            if (e.OwnerB != null) SendTo(e.OwnerB, e.Kind, e.A);
        }
        _events.Clear();
    }

    private static void SendTo(GameObject go, Kind kind, Collider other)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.OnTriggerEnter(other); break;
                    case Kind.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) { Engine.Report(b, "trigger " + kind, ex); }
        }
    }
}
