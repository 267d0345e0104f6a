using System.Numerics;

namespace Parkway.Platform.Vehicles;

public sealed partial class WaypointMover
{
    private const int CornerSamples = 8;

    private readonly List<Vector3> _path = new(64);
    private readonly List<float> _lengths = new(64);
    private readonly List<Vector3> _corners = new(16);
    private int _count;
    private float _total;
    private float _loopStart;

    /// <summary>
    /// Flattens the waypoints into a dense polyline with rounded corners, starting where the
    /// mover stands: a one-way path drives to its first point first.
    /// </summary>
    private void BuildPath()
    {
        _built = true;
        _path.Clear();
        _lengths.Clear();
        _corners.Clear();
        _total = _loopStart = 0f;
        _ringStart = 0;
        CollectCorners();
        _count = 0;
        if (_corners.Count == 0) return;

        var here = Transform.Position;
        var first = _corners[0];
        var n = _corners.Count;
        if (Loop && n > 2)
        {
            // Set off from where we stand by way of the first point towards the second, then
            // go round: every corner of the ring is rounded, the first one included.
            Append(new Vector3(here.X, first.Y, here.Z));
            Append(first);
            var ringStart = _path.Count;
            for (var i = 1; i <= n; i++)
                AppendCorner(_corners[i - 1], _corners[i % n], _corners[(i + 1) % n]);
            _loopStart = _lengths[ringStart];
            _ringStart = ringStart;
            Append(_path[ringStart]);
        }
        else
        {
            var leadIn = Flat(here - first).Length() > 0.25f;
            if (leadIn) Append(new Vector3(here.X, first.Y, here.Z));
            var ringStart = _path.Count;
            for (var i = 0; i < n; i++)
            {
                if (i == 0 || i == n - 1) Append(_corners[i]);
                else AppendCorner(_corners[i - 1], _corners[i], _corners[i + 1]);
            }
            if (Loop && n == 2) Append(first);
            _count = _path.Count;
            _total = _lengths[_count - 1];
            // Back and forth between two points; a single point has no ring and just ends there.
            _loopStart = Loop && n == 2 ? _lengths[ringStart] : _total;
            _ringStart = Loop && n == 2 ? ringStart : _count - 1;
            BuildBendSpeeds();
            return;
        }
        _count = _path.Count;
        _total = _lengths[_count - 1];
        BuildBendSpeeds();
    }

    private void CollectCorners()
    {
        if (Waypoints != null && Waypoints.Length > 0)
        {
            for (var i = 0; i < Waypoints.Length; i++)
                if (Waypoints[i] != null && !Waypoints[i].IsDestroyed) AddCorner(Waypoints[i].Position);
        }
        else if (Points != null)
        {
            for (var i = 0; i < Points.Length; i++) AddCorner(Points[i]);
        }
        if (_corners.Count == 0) Debug.LogOnce("mover:empty:" + Name, $"WaypointMover on '{Name}' has no waypoints; it stays put.");
    }

    private void AddCorner(Vector3 p)
    {
        // Repeated points would make a corner with no direction.
        if (_corners.Count > 0 && Flat(p - _corners[^1]).LengthSquared() < 1e-4f) return;
        _corners.Add(p);
    }

    private void AppendCorner(Vector3 prev, Vector3 corner, Vector3 next)
    {
        var inLen = Flat(corner - prev).Length();
        var outLen = Flat(next - corner).Length();
        var r = MathF.Min(MathF.Max(TurnRadius, 0f), MathF.Min(inLen, outLen) * 0.5f);
        if (r < 0.05f) { Append(corner); return; }
        var a = corner + (prev - corner) * (r / inLen);
        var b = corner + (next - corner) * (r / outLen);
        for (var k = 0; k <= CornerSamples; k++)
        {
            var t = (float)k / CornerSamples;
            var u = 1f - t;
            Append(u * u * a + 2f * u * t * corner + t * t * b);
        }
    }

    private void Append(Vector3 p)
    {
        if (_path.Count == 0) { _path.Add(p); _lengths.Add(0f); return; }
        var step = Flat(p - _path[^1]).Length();
        if (step < 1e-4f) return;
        _path.Add(p);
        _lengths.Add(_lengths[^1] + step);
    }

    private Vector3 PointAt(float distance)
    {
        if (_count == 0) return Transform.Position;
        if (distance <= 0f) return _path[0];
        if (distance >= _total) return _path[_count - 1];
        var lo = SegmentAt(distance, out var t);
        return Vector3.Lerp(_path[lo], _path[lo + 1], t);
    }

    /// <summary>The path segment a distance falls on (its first point) and how far along it, 0 to 1.</summary>
    private int SegmentAt(float distance, out float t)
    {
        int lo = 0, hi = _count - 1;
        // Binary search over the running lengths.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        t = span > 1e-6f ? Math.Clamp((distance - _lengths[lo]) / span, 0f, 1f) : 0f;
        return lo;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
