using System.Numerics;
using Parkway.Platform.Physics;

namespace Parkway.Platform.Vehicles;

/// <summary>
/// Drives an object along waypoints at a steady speed, rounding each corner with a curve of
/// TurnRadius and facing the way it goes; it brakes ahead of a bend to what the bend allows and
/// picks up again after it. Loops, or stops at the last point (Finished).
/// Pause holds it where it is; Resume goes on from there. With a rigid body on the object the
/// body is made kinematic and glided each fixed step, so it pushes what it meets; otherwise
/// the transform moves every frame. The object keeps its own height.
/// </summary>
public sealed partial class WaypointMover : Behaviour
{
    /// <summary>Path markers; used when set, else Points.</summary>
    public Transform[]? Waypoints;
    public Vector3[]? Points;
    /// <summary>Metres per second.</summary>
    public float Speed = 8f;
    public bool Loop = true;
    /// <summary>How far before and after a corner the curve starts and ends, in metres.</summary>
    public float TurnRadius = 4f;
    public bool FaceDirection = true;
    /// <summary>Metres per second squared to pull away with from its start; 0 is at full speed at once. A pause keeps the speed it had.</summary>
    public float Acceleration;
    /// <summary>Sideways pull in m/s² the car slows to in a bend; 0 keeps its speed through every bend.</summary>
    public float BendPull = ComfortableBendPull;

    private Rigidbody? _body;
    private bool _built;
    private float _distance;
    private float _speedNow;
    private bool _rolling;

    public bool IsPaused { get; private set; }

    /// <summary>A one-way mover that has reached its last point.</summary>
    public bool Finished { get; private set; }

    /// <summary>Distance travelled along the path, in metres.</summary>
    public float Progress => _distance;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Starts over on the current waypoints from where the object stands now.</summary>
    public void Restart()
    {
        _built = false;
        Finished = false;
        _distance = 0f;
        _speedNow = 0f;
        _rolling = false;
    }

    protected internal override void Start()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null) _body.IsKinematic = true;
    }

    protected internal override void FixedUpdate()
    {
        if (_body != null && !_body.IsDestroyed) Advance(Time.DeltaTime);
    }

    protected internal override void Update()
    {
        if (_body == null || _body.IsDestroyed) Advance(Time.DeltaTime);
    }

    private void Advance(float dt)
    {
        if (!_built) BuildPath();
        if (IsPaused || Finished || _count < 2 || dt <= 0f) return;
        // Slow ahead of a bend to what it allows; straights keep the set speed.
        var top = MathF.Min(MathF.Max(0f, Speed), BendSpeedAt(_distance));
        if (_speedNow >= top || (Acceleration <= 0f && !_rolling)) _speedNow = top;
        // From its start the car pulls away rather than jumping to its speed, so a follower can keep up;
        // after a bend it picks up again the same way.
        else _speedNow = MathF.Min(top, _speedNow + (Acceleration > 0f ? Acceleration : BendPickUp) * dt);
        _rolling = true;
        _distance += _speedNow * dt;
        if (_distance >= _total)
        {
            if (Loop && _total - _loopStart > 1e-3f) _distance = _loopStart + (_distance - _total) % (_total - _loopStart);
            else { _distance = _total; Finished = true; }
        }
        Place(_distance);
    }

    private void Place(float distance)
    {
        var t = Transform;
        var p = PointAt(distance);
        p.Y = t.Position.Y;
        var rotation = t.Rotation;
        if (FaceDirection)
        {
            var ahead = Heading(distance);
            if (ahead.LengthSquared() > 1e-6f) rotation = GameMath.Euler(0f, MathF.Atan2(ahead.X, ahead.Z) * GameMath.Rad2Deg, 0f);
        }
        if (_body != null && !_body.IsDestroyed)
        {
            _body.MovePosition(p);
            _body.MoveRotation(rotation);
        }
        else
        {
            t.Position = p;
            t.Rotation = rotation;
        }
    }

    /// <summary>Looks a little down the path so the nose turns smoothly through the curve samples.</summary>
    private Vector3 Heading(float distance)
    {
        const float look = 1.5f;
        var from = PointAt(MathF.Max(0f, distance - look * 0.5f));
        var to = PointAt(WrapForLook(distance + look * 0.5f));
        var d = to - from;
        d.Y = 0f;
        return d;
    }

    private float WrapForLook(float d)
    {
        if (d <= _total) return d;
        return Loop ? _loopStart + (d - _total) % MathF.Max(_total - _loopStart, 1e-3f) : _total;
    }
}
