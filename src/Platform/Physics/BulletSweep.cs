using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using PlaneTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Parkway.Platform.Physics;

/// <summary>
/// Continuous collision for bullet bodies, our own: the library's builds two distance proxies
/// on the heap for every pair it checks, every step the body is near anything solid; ours
/// keeps one proxy per fixture, made with it. After the step, a bullet whose motion could have
/// carried it through the thinnest solid volume in the world is swept from its pose before the
/// step to its pose after it, against the solid volumes around that path as they stand now.
/// If it met one on the way it is put back where it first touches (at the gap a resting
/// contact keeps), velocity kept, so the next step's contact solve stops it as it does any
/// touching car; the rest of that one step's motion is dropped.
/// </summary>
internal sealed class BulletSweep
{
    private readonly TOIInput _input = new();
    private readonly QueryReportFixtureDelegate _onCandidate;
    private Body? _body;
    private Collider? _collider;
    private Fixture? _fixture;
    private float _earliest;
    private PlaneTransform _start, _end;
    // The pair being tested, and the one met first: the bullet's shape, and what it meets, with its pose.
    private DistanceInput _pair, _hit;

    // Shapes resting in contact keep about this far apart (their skins overlap by the solver's slop).
    private const float RestingGap = 2f * Settings.PolygonRadius - Settings.LinearSlop;
    // Closer than this the shapes count as overlapping: there is no side to step back to.
    private const float OverlapGap = 1e-4f;

    public BulletSweep()
    {
        _onCandidate = OnCandidate;
        WarmUp();
    }

    /// <summary>
    /// The library's time-of-impact test keeps its scratch in per-thread statics, made on its
    /// first call: one call here makes them with the world instead of at the car's first crash.
    /// </summary>
    private static void WarmUp()
    {
        var proxy = new DistanceProxy(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f), 0);
        var input = new TOIInput
        {
            ProxyA = proxy,
            ProxyB = proxy,
            SweepA = new Sweep { C = new AVec(4f, 0f) },
            SweepB = new Sweep { C0 = new AVec(2f, 0f), C = new AVec(2f, 0f) },
            TMax = 1f,
        };
        TimeOfImpact.CalculateTimeOfImpact(out _, ref input);
    }

    /// <summary>
    /// Half the narrowest solid volume that has joined the world (never raised again, so it errs
    /// safe): a body moving less than this in a step cannot pass through anything, and the
    /// contact solve pushes it back out of what it entered.
    /// </summary>
    public float SafeTravel { get; private set; } = float.MaxValue;

    public void NoteSolid(Collider c)
    {
        if (!c.IsTrigger) SafeTravel = MathF.Min(SafeTravel, c.SweepExtent);
    }

    public void Run(List<Rigidbody> bodies, World world)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsBullet && !rb.IsKinematic && rb.Body is { Enabled: true }) Sweep(rb, world);
        }
        _body = null;
        _collider = null;
        _fixture = null;
    }

    private void Sweep(Rigidbody rb, World world)
    {
        var body = rb.Body!;
        _start = new PlaneTransform(rb.StepStartPosition, rb.StepStartAngle);
        var centre = body.LocalCenter;
        ref var path = ref _input.SweepA;
        path.LocalCenter = centre;
        path.C0 = PlaneTransform.Multiply(ref centre, ref _start);
        path.C = body.WorldCenter;
        path.A0 = rb.StepStartAngle;
        path.A = body.Rotation;
        path.Alpha0 = 0f;
        var travel = (path.C - path.C0).Length() + MathF.Abs(path.A - path.A0) * Reach(rb, centre);
        if (travel <= SafeTravel) return;

        body.GetTransform(out _end);
        _body = body;
        _earliest = 1f;
        var colliders = rb.Colliders;
        for (var c = 0; c < colliders.Count; c++)
        {
            _collider = colliders[c];
            if (_collider.IsTrigger) continue;
            var fixtures = _collider.Fixtures;
            for (var f = 0; f < fixtures.Count && f < _collider.Proxies.Count; f++)
            {
                _fixture = fixtures[f];
                _input.ProxyA = _collider.Proxies[f];
                _fixture.Shape.ComputeAABB(out var box, ref _start, 0);
                _fixture.Shape.ComputeAABB(out var last, ref _end, 0);
                box.Combine(ref last);
                world.QueryAABB(_onCandidate, ref box);
            }
        }
        if (_earliest >= 1f) return;

        var t = _earliest;
        var angle = path.A0 + (path.A - path.A0) * t;
        var origin = path.C0 + (path.C - path.C0) * t - PlaneMath.Rotate(centre, angle);
        body.SetTransform(origin + BackOff(origin, angle), angle);
    }

    /// <summary>
    /// The time of impact leaves the shapes closer than a resting contact keeps them, so close
    /// that the next sweep would call them touching from its start and let them sink: step back
    /// from what was met to the solver's resting gap.
    /// </summary>
    private AVec BackOff(AVec origin, float angle)
    {
        _hit.TransformA = new PlaneTransform(origin, angle);
        Distance.ComputeDistance(out var output, out _, _hit);
        if (output.Distance >= RestingGap || output.Distance < OverlapGap) return AVec.Zero;
        var away = (output.PointA - output.PointB) / output.Distance;
        return away * (RestingGap - output.Distance);
    }

    private bool OnCandidate(Fixture other)
    {
        if (other.IsSensor || other.Body == _body || other.Tag is not Collider them) return true;
        if (!Collider.OverlapVertically(_collider!, them)) return true;
        var index = IndexOf(them.Fixtures, other);
        if (index < 0 || index >= them.Proxies.Count) return true;

        // What it meets stands where it is after the step: the bullet must not end inside it.
        var body = other.Body;
        _input.ProxyB = them.Proxies[index];
        _input.SweepB = new Sweep { LocalCenter = body.LocalCenter, C0 = body.WorldCenter, C = body.WorldCenter, A0 = body.Rotation, A = body.Rotation };
        _input.TMax = _earliest;
        var input = _input;
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
        if (output.State != TOIOutputState.Touching || output.T >= _earliest) return true;
        _pair.ProxyA = _input.ProxyA;
        _pair.ProxyB = _input.ProxyB;
        _pair.TransformB = new PlaneTransform(body.Position, body.Rotation);
        _pair.UseRadii = false;
        if (output.T <= 0f && !SankInDuringTheStep()) return true;
        _earliest = output.T;
        _hit = _pair;
        // Nothing comes earlier than the start.
        return _earliest > 0f;
    }

    /// <summary>
    /// A pair already as close as the sweep's own stopping gap when the step began: the sweep
    /// cannot tell its path from its start, so it is the contact solve's, unless the step took
    /// the bullet through its skin. Shapes already overlapping are the solve's to push apart.
    /// </summary>
    private bool SankInDuringTheStep()
    {
        _pair.TransformA = _start;
        Distance.ComputeDistance(out var before, out _, _pair);
        if (before.Distance < OverlapGap) return false;
        _pair.TransformA = _end;
        Distance.ComputeDistance(out var after, out _, _pair);
        return after.Distance < OverlapGap;
    }

    /// <summary>
    /// By reference: the list's own search goes through the runtime's shared comparer for the
    /// type, made on its first use (88 bytes, at the first sweep that meets anything).
    /// </summary>
    private static int IndexOf(List<Fixture> fixtures, Fixture fixture)
    {
        for (var i = 0; i < fixtures.Count; i++)
            if (ReferenceEquals(fixtures[i], fixture)) return i;
        return -1;
    }

    /// <summary>How far the solid volumes reach from the centre of mass: turning moves their corners by this times the angle.</summary>
    private static float Reach(Rigidbody rb, AVec centre)
    {
        var reach = 0f;
        var colliders = rb.Colliders;
        for (var c = 0; c < colliders.Count; c++)
        {
            if (colliders[c].IsTrigger) continue;
            var fixtures = colliders[c].Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                switch (fixtures[f].Shape)
                {
                    case PolygonShape polygon:
                        var vertices = polygon.Vertices;
                        for (var v = 0; v < vertices.Count; v++) reach = MathF.Max(reach, (vertices[v] - centre).Length());
                        break;
                    case CircleShape circle:
                        reach = MathF.Max(reach, (circle.Position - centre).Length() + circle.Radius);
                        break;
                }
            }
        }
        return reach;
    }
}
