using Parkway.Content.Levels;

namespace Parkway.Driver;

/// <summary>
/// Pure pursuit along a polyline with speed targets: steer towards a point a speed-dependent
/// distance ahead, brake early enough for slower points ahead, creep onto stop points.
/// Works on its own copy of the points so stops can be snapped onto live markers.
/// </summary>
public sealed class RouteFollower
{
    private const float Deceleration = 3.5f;
    private const float StopDeceleration = 1.2f;
    private const float StopTolerance = 0.12f;
    private const float CreepSpeed = 0.7f;

    private readonly Vector2[] _points;
    private readonly float[] _speeds;
    private readonly float[] _waits;
    private int _segment;
    private int _nextStop;

    public RouteFollower(IReadOnlyList<RoutePoint> route, float wheelBase)
    {
        _points = new Vector2[route.Count];
        _speeds = new float[route.Count];
        _waits = new float[route.Count];
        for (var i = 0; i < route.Count; i++)
        {
            _points[i] = route[i].Flat;
            _speeds[i] = route[i].Speed;
            _waits[i] = route[i].Wait;
        }
        WheelBase = wheelBase;
        _nextStop = FindStop(0);
    }

    public float WheelBase { get; set; }
    /// <summary>A cap from outside the route (a red light, a car ahead); float.MaxValue when free.</summary>
    public float SpeedLimit { get; set; } = float.MaxValue;
    public int PointCount => _points.Length;
    public Vector2 Point(int i) => _points[i];
    public float WaitAt(int i) => _waits[i];
    /// <summary>The stop the car is heading for; past the end when the route is done.</summary>
    public int NextStop => _nextStop;
    public bool Finished => _nextStop >= _points.Length;

    /// <summary>Moves a point (a stop snapped onto a slot's markers, say).</summary>
    public void MovePoint(int i, Vector2 to) => _points[i] = to;

    /// <summary>Leaves the current stop and heads for the next one.</summary>
    public void LeaveStop()
    {
        if (Finished) return;
        _segment = Math.Min(_nextStop, _points.Length - 2);
        _nextStop = FindStop(_nextStop + 1);
    }

    public DriveCommand Steer(Vector2 position, Vector2 heading, float speed)
    {
        var cmd = new DriveCommand();
        if (Finished || _points.Length < 2)
        {
            cmd.Brake = 1f;
            cmd.AtStop = true;
            return cmd;
        }
        Advance(position);
        var stop = _points[_nextStop];
        var toStop = DistanceAlong(position, _nextStop);
        var lookahead = GameMath.Clamp(2.2f + 0.45f * MathF.Abs(speed), 2.5f, 12f);
        var target = PointAhead(position, lookahead);
        cmd.SteerDegrees = PursuitAngle(position, heading, target);

        // A stop's own speed is 0: on its last leg keep the approach speed and let the stop profile slow us.
        var next = Math.Min(_segment + 1, _points.Length - 1);
        var wanted = next == _nextStop && _speeds[next] <= 0f ? MathF.Max(_speeds[_segment], CreepSpeed) : _speeds[next];
        wanted = MathF.Min(wanted, LimitForSlowerPoints(position));
        if (_speeds[_nextStop] <= 0f || _nextStop == _points.Length - 1)
            wanted = MathF.Min(wanted, MathF.Max(CreepSpeed, MathF.Sqrt(2f * StopDeceleration * MathF.Max(0f, toStop - 0.3f))));

        wanted = MathF.Min(wanted, SpeedLimit);

        var ahead = Vector2.Dot(stop - position, SegmentDirection(Math.Max(0, _nextStop - 1)));
        if (toStop < StopTolerance || (ahead < 0f && toStop < 1.5f))
        {
            cmd.Brake = 1f;
            cmd.AtStop = MathF.Abs(speed) < 0.25f;
            return cmd;
        }
        if (SpeedLimit < 0.3f)
        {
            cmd.Brake = 1f;
            cmd.Held = true;
            return cmd;
        }
        SpeedControl(ref cmd, speed, wanted);
        return cmd;
    }

    private static void SpeedControl(ref DriveCommand cmd, float speed, float wanted)
    {
        var error = wanted - speed;
        if (error >= 0f) cmd.Throttle = GameMath.Clamp01(0.25f + error * 0.35f);
        else if (error < -0.4f) cmd.Brake = GameMath.Clamp01(-error * 0.3f);
    }

    /// <summary>Signed angle (degrees, right positive) the front wheels need to arc onto the target.</summary>
    private float PursuitAngle(Vector2 position, Vector2 heading, Vector2 target)
    {
        var to = target - position;
        var d = to.Length();
        if (d < 1e-3f) return 0f;
        var h = Vector2.Normalize(heading);
        var cross = h.Y * to.X - h.X * to.Y;
        var alpha = MathF.Atan2(cross, Vector2.Dot(h, to));
        return MathF.Atan(2f * WheelBase * MathF.Sin(alpha) / d) * GameMath.Rad2Deg;
    }

    /// <summary>The fastest we may go now and still slow to each slower point ahead in time.</summary>
    private float LimitForSlowerPoints(Vector2 position)
    {
        var limit = float.MaxValue;
        var along = Vector2.Distance(position, _points[_segment + 1]);
        for (var i = _segment + 1; i <= _nextStop && i < _points.Length && along < 60f; i++)
        {
            limit = MathF.Min(limit, MathF.Sqrt(_speeds[i] * _speeds[i] + 2f * Deceleration * along));
            if (i + 1 < _points.Length) along += Vector2.Distance(_points[i], _points[i + 1]);
        }
        return limit;
    }

    /// <summary>Moves to the next segment once the car has passed the end of this one.</summary>
    private void Advance(Vector2 position)
    {
        while (_segment < _nextStop - 1 && _segment < _points.Length - 2)
        {
            var a = _points[_segment];
            var b = _points[_segment + 1];
            var ab = b - a;
            var t = Vector2.Dot(position - a, ab) / MathF.Max(1e-4f, ab.LengthSquared());
            if (t < 1f) break;
            _segment++;
        }
    }

    private float DistanceAlong(Vector2 position, int upTo)
    {
        var d = Vector2.Distance(position, _points[Math.Min(_segment + 1, upTo)]);
        for (var i = _segment + 1; i < upTo; i++) d += Vector2.Distance(_points[i], _points[i + 1]);
        return d;
    }

    /// <summary>The point a set distance ahead along the route from the car's projection; past a stop the line runs on straight.</summary>
    private Vector2 PointAhead(Vector2 position, float distance)
    {
        var a = _points[_segment];
        var b = _points[_segment + 1];
        var dir = SegmentDirection(_segment);
        var t = GameMath.Clamp(Vector2.Dot(position - a, dir), 0f, Vector2.Distance(a, b));
        var from = a + dir * t;
        var left = distance;
        var i = _segment;
        while (true)
        {
            var end = _points[i + 1];
            var span = Vector2.Distance(from, end);
            if (left <= span || i + 1 >= _nextStop) return from + SegmentDirection(i) * left;
            left -= span;
            from = end;
            i++;
        }
    }

    private Vector2 SegmentDirection(int i)
    {
        var d = _points[i + 1] - _points[i];
        var len = d.Length();
        return len > 1e-4f ? d / len : Vector2.UnitY;
    }

    private int FindStop(int from)
    {
        for (var i = Math.Max(from, 1); i < _points.Length; i++)
            if (_speeds[i] <= 0f || _waits[i] > 0f) return i;
        return _points.Length <= 1 ? _points.Length : (from >= _points.Length ? _points.Length : _points.Length - 1);
    }
}
