using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Game.State;

namespace Parkway.Driver;

/// <summary>
/// Drives one level's car along the level's route by feeding the gamepad axes, exactly as a
/// player's pad would. Stops at slots are snapped onto the slot's live Front and Back markers
/// and held until the slot switches off (the parking was counted). Given a player's hands it
/// drives fair: it sees only the screen, reacts late, steers unsteadily and parks by the outline.
/// </summary>
public sealed class LevelDriver
{
    private const float SlotPatience = 6f;

    private readonly Transform _car;
    private readonly RouteFollower _follower;
    private readonly GameObject?[] _slotAtStop;
    private readonly GameObject?[] _passengerAreaAtStop;
    private readonly TailKeeper _tail;
    private readonly float _maxSteer;
    private readonly ITrafficSense _traffic;
    private readonly FairHands? _hands;
    private Vector3 _lastPosition;
    private float _speed;
    private float _waited;

    public LevelDriver(LevelRecord level, Transform car, Transform levelRoot, float wheelBase, float maxSteerDegrees, FairHands? hands = null)
    {
        _hands = hands;
        _car = car;
        _maxSteer = maxSteerDegrees;
        _follower = new RouteFollower(level.Route, wheelBase);
        _slotAtStop = new GameObject?[level.Route.Count];
        _passengerAreaAtStop = new GameObject?[level.Route.Count];
        _tail = new TailKeeper(levelRoot, car, byNeedle: hands != null);
        _lastPosition = car.Position;
        _traffic = hands == null ? new TrafficWatch(levelRoot) : new FairTrafficWatch(new PlayerView(levelRoot), car, hands);
        for (var i = 0; i < level.Route.Count; i++)
        {
            if (level.Route[i].Speed > 0f) continue;
            _passengerAreaAtStop[i] = PassengerStops.AreaNear(levelRoot, level.Route[i].Flat);
            var slot = SlotNear(levelRoot, level.Route[i].Flat);
            if (slot == null) continue;
            _slotAtStop[i] = slot.GameObject;
            _follower.MovePoint(i, hands == null ? MarkerMiddle(slot) : OutlineStop(slot, hands));
        }
    }

    public bool Finished => _follower.Finished;

    /// <summary>One physics step of driving: read the car, decide, set the pad.</summary>
    public void Step(float dt)
    {
        var p = _car.Position;
        var fwd = _car.Forward;
        var heading = new Vector2(fwd.X, fwd.Z);
        var measured = dt > 0f ? Vector3.Dot(p - _lastPosition, fwd) / dt : 0f;
        _speed = GameMath.Lerp(_speed, measured, 0.5f);
        _lastPosition = p;

        _follower.SpeedLimit = _traffic.SpeedLimit(new Vector2(p.X, p.Z), heading, _speed);
        var cmd = _follower.Steer(new Vector2(p.X, p.Z), heading, _speed);
        if (cmd.AtStop) HoldAtStop(dt);
        else _waited = 0f;
        KeepUnder(ref cmd, _tail.SpeedLimit(p, dt));
        var hold = cmd.Held && MathF.Abs(_speed) < 1f;
        var pad = new PadInput(GameMath.Clamp(cmd.SteerDegrees / _maxSteer, -1f, 1f), cmd.Throttle, hold ? 0f : cmd.Brake, hold);
        if (_hands != null) pad = _hands.Act(pad, dt);
        Input.SetGamepadAxis(GamepadAxis.LeftX, pad.Steer);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, pad.Throttle);
        Input.SetGamepadButton(GamepadButton.South, pad.Handbrake);
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, pad.Brake);
    }

    /// <summary>Watches the lights and cars in every state, so their timing is known when play starts.</summary>
    public void Watch(float dt)
    {
        _hands?.Tick(dt);
        _traffic.Tick(dt);
    }

    public static void Release()
    {
        Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0f);
        Input.SetGamepadButton(GamepadButton.South, false);
    }

    /// <summary>At a slot, wait for it to switch off; elsewhere, wait the route's seconds.</summary>
    private void HoldAtStop(float dt)
    {
        _waited += dt;
        var stop = _follower.NextStop;
        if (stop >= _slotAtStop.Length) return;
        var area = _passengerAreaAtStop[stop];
        if (area != null)
        {
            if (!PassengerStops.Done(area, _car)) return;
            _waited = 0f;
            _follower.LeaveStop();
            return;
        }
        var slot = _slotAtStop[stop];
        var done = slot != null ? !slot.ActiveSelf || _waited > SlotPatience : _waited >= _follower.WaitAt(stop);
        if (!done) return;
        if (slot != null && slot.ActiveSelf) Debug.LogWarning($"Autoplay: slot {slot.Name} did not count the parking; driving on.");
        _waited = 0f;
        _follower.LeaveStop();
    }

    /// <summary>The tailing distance can ask for less than the route does.</summary>
    private void KeepUnder(ref DriveCommand cmd, float limit)
    {
        if (float.IsPositiveInfinity(limit)) return;
        if (limit < 0.3f)
        {
            cmd.Throttle = 0f;
            cmd.Brake = 1f;
            cmd.Held = true;
            return;
        }
        if (_speed > limit + 0.3f)
        {
            cmd.Throttle = 0f;
            cmd.Brake = MathF.Max(cmd.Brake, GameMath.Clamp((_speed - limit) * 0.4f, 0.2f, 1f));
        }
        else if (_speed > limit - 0.5f)
        {
            cmd.Throttle = MathF.Min(cmd.Throttle, 0.15f);
        }
    }

    private static Vector2 MarkerMiddle(Transform slot)
    {
        var mid = (slot.Find(ObjectNames.SlotFront)!.Position + slot.Find(ObjectNames.SlotBack)!.Position) / 2f;
        return new Vector2(mid.X, mid.Z);
    }

    /// <summary>A player parks by the painted outline and is never quite in its middle.</summary>
    private static Vector2 OutlineStop(Transform slot, FairHands hands)
    {
        PlayerView.SlotOutline(slot, out var centre, out var along);
        var error = hands.NextStopError();
        var across = new Vector2(along.Y, -along.X);
        return centre + along * error.X + across * error.Y;
    }

    private static Transform? SlotNear(Transform levelRoot, Vector2 at)
    {
        for (var i = 0; i < levelRoot.ChildCount; i++)
        {
            var c = levelRoot.GetChild(i);
            if (c.Find(ObjectNames.SlotFront) == null) continue;
            var p = c.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Z), at) < 1.5f) return c;
        }
        return null;
    }
}
