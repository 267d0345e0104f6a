using System.Numerics;

namespace Parkway.Platform.Vehicles;

public sealed partial class WaypointMover
{
    /// <summary>
    /// Sideways pull a driver holds a bend at, in m/s²: about 0.4 g, brisk but calm. Faster round
    /// the paths' 6 m corners a car would whip round at over 1 g, which no one drives.
    /// </summary>
    public const float ComfortableBendPull = 3.9f;

    /// <summary>How hard the car brakes ahead of a bend, in m/s²: a gentle slowing, not a stop.</summary>
    public const float BendBraking = 2.5f;

    /// <summary>How briskly it picks up again after a bend when it has no Acceleration of its own, in m/s².</summary>
    public const float BendPickUp = 2f;

    /// <summary>Path length either side of a point over which its bend is read, about half a car.</summary>
    private const float BendLook = 1.5f;

    /// <summary>Squared highest speed at each path point: its bend's own limit, lowered so the car can brake down to the bends ahead.</summary>
    private readonly List<float> _bendSpeedSq = new(64);
    private int _ringStart;

    private bool IsRing => Loop && _total - _loopStart > 1e-3f;

    /// <summary>The fastest the car may go here for the bends at and ahead of this point.</summary>
    private float BendSpeedAt(float distance)
    {
        if (_bendSpeedSq.Count != _count || _count < 2) return float.MaxValue;
        var lo = SegmentAt(distance, out var t);
        var sq = _bendSpeedSq[lo] + (_bendSpeedSq[lo + 1] - _bendSpeedSq[lo]) * t;
        return MathF.Sqrt(MathF.Max(sq, 0f));
    }

    private void BuildBendSpeeds()
    {
        _bendSpeedSq.Clear();
        if (_count < 2) return;
        for (var i = 0; i < _count; i++) _bendSpeedSq.Add(BendLimitSq(i));
        if (IsRing)
        {
            // Twice round, so a bend just past the ring's closing point slows the car before it too.
            for (var lap = 0; lap < 2; lap++)
            {
                var joined = MathF.Min(_bendSpeedSq[_ringStart], _bendSpeedSq[_count - 1]);
                _bendSpeedSq[_ringStart] = joined;
                _bendSpeedSq[_count - 1] = joined;
                BrakeBack(_count - 1, _ringStart);
            }
            BrakeBack(_ringStart, 0);
        }
        else BrakeBack(_count - 1, 0);
    }

    /// <summary>Walks back from one point to an earlier one, so each point's speed can brake down to the next's.</summary>
    private void BrakeBack(int from, int to)
    {
        for (var i = from - 1; i >= to; i--)
        {
            var reachable = _bendSpeedSq[i + 1] + 2f * BendBraking * (_lengths[i + 1] - _lengths[i]);
            if (reachable < _bendSpeedSq[i]) _bendSpeedSq[i] = reachable;
        }
    }

    /// <summary>
    /// The squared speed a bend allows at a path point: the heading turns by the angle between the
    /// chords either side over BendLook of path, exact for a circle of radius BendLook / angle.
    /// </summary>
    private float BendLimitSq(int i)
    {
        if (BendPull <= 0f) return float.MaxValue;
        var s = _lengths[i];
        var here = _path[i];
        var back = Flat(here - PointAt(BendBehind(s, i)));
        var ahead = Flat(PointAt(BendAhead(s)) - here);
        var product = MathF.Sqrt(back.LengthSquared() * ahead.LengthSquared());
        if (product < 1e-6f) return float.MaxValue;
        var turn = MathF.Acos(Math.Clamp(Vector3.Dot(back, ahead) / product, -1f, 1f));
        if (turn < 1e-4f) return float.MaxValue;
        return BendPull * BendLook / turn;
    }

    private float BendAhead(float s)
    {
        var d = s + BendLook;
        if (d <= _total) return d;
        return IsRing ? _loopStart + (d - _total) % (_total - _loopStart) : _total;
    }

    private float BendBehind(float s, int i)
    {
        var d = s - BendLook;
        // On the ring the way in to its first point is the ring's own last stretch.
        if (IsRing && i >= _ringStart && d < _loopStart) return MathF.Max(_loopStart, _total - (_loopStart - d));
        return MathF.Max(d, 0f);
    }
}
