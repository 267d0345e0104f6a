using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

public sealed partial class PhysicsSystem
{
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private Vector3 _rayOrigin, _rayDirection;
    private float _rayLength, _bestFraction;
    private RaycastHit _bestHit;
    private bool _rayHitTriggers;
    private Rigidbody? _rayIgnoredBody;

    /// <summary>Nearest volume along a ray within maxDistance; every layer but the ignore-ray one.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-6f || !(maxDistance > 0f)) return false;
        if (float.IsPositiveInfinity(maxDistance)) maxDistance = 1e4f;
        var dir = direction / length;
        var end = origin + dir * maxDistance;
        var a = PlaneMath.ToPlane(origin);
        var b = PlaneMath.ToPlane(end);
        // A ray straight up or down has no extent in the plane to test.
        if ((b - a).LengthSquared() < 1e-10f) return false;

        FlushAttachQueue();
        _rayOrigin = origin;
        _rayDirection = dir;
        _rayLength = maxDistance;
        _bestFraction = 2f;
        _bestHit = default;
        _rayHitTriggers = QueriesHitTriggers;
        _world.RayCast(_onRayHit, a, b);
        if (_bestFraction > 1f) return false;
        hit = _bestHit;
        _bestHit = default;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, out _, maxDistance);

    /// <summary>Nearest solid volume along a ray: triggers and the volumes of one body (a car looking out of itself) are passed through.</summary>
    public bool RaycastSolid(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, Rigidbody? ignoredBody)
    {
        var triggers = QueriesHitTriggers;
        QueriesHitTriggers = false;
        _rayIgnoredBody = ignoredBody;
        try { return Raycast(origin, direction, out hit, maxDistance); }
        finally
        {
            QueriesHitTriggers = triggers;
            _rayIgnoredBody = null;
        }
    }

    private float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is not Collider c) return -1f;
        if (c.GameObject.Layer == GameObject.IgnoreRaycastLayer) return -1f;
        if (c.IsTrigger && !_rayHitTriggers) return -1f;
        if (_rayIgnoredBody != null && c.AttachedRigidbody == _rayIgnoredBody) return -1f;
        var hitPoint = _rayOrigin + _rayDirection * (_rayLength * fraction);
        // The ray passes over or under volumes whose height range it misses.
        if (hitPoint.Y < c.YMin || hitPoint.Y > c.YMax) return -1f;
        if (fraction >= _bestFraction) return _bestFraction;
        _bestFraction = fraction;
        _bestHit = new RaycastHit
        {
            Point = hitPoint,
            Distance = _rayLength * fraction,
            Normal = new Vector3(normal.X, 0f, normal.Y),
            Collider = c,
        };
        return fraction;
    }
}
