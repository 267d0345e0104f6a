using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Driver;

/// <summary>
/// What the driver sees of the level's traffic: red lights on its lane ahead (and greens that
/// will not last until the car is across) and moving AI cars ahead or about to cross its path.
/// Gives a speed cap the route follower obeys. Everything is gathered once, nothing per frame.
/// </summary>
public sealed class TrafficWatch : ITrafficSense
{
    private const float Deceleration = 3f;
    /// <summary>Car centre to stop line when waiting: half a car, half the armed line and a margin.</summary>
    private const float StopGap = 4.4f;
    private const float LaneHalfWidth = 3.2f;
    private const float LookAhead = 45f;
    /// <summary>How far past the line the car must be before the red may come.</summary>
    private const float ClearDistance = 6f;
    private const float GreenMargin = 1f;
    private const float PullAway = 3f;
    private const float FollowGap = 8f;
    private const float CrossRadius = 4.5f;
    /// <summary>A car standing still (often because its rays see us) only blocks what its body covers.</summary>
    private const float StoppedCrossRadius = 3.4f;
    private const float CrossHorizon = 2.5f;
    private const float CrossStep = 0.25f;

    private readonly TrafficSignalController[] _lights;
    private readonly bool[] _wasRed;
    private readonly float[] _sinceChange;
    /// <summary>Once the car brakes for a light it keeps to it until the light changes.</summary>
    private readonly bool[] _stopping;
    private readonly WaypointMover[] _cars;
    private readonly Vector2[] _lastCarPosition;
    private readonly Vector2[] _carVelocity;

    public TrafficWatch(Transform levelRoot)
    {
        _lights = levelRoot.GameObject.GetComponentsInChildren<TrafficSignalController>(true).ToArray();
        _wasRed = new bool[_lights.Length];
        _sinceChange = new float[_lights.Length];
        _stopping = new bool[_lights.Length];
        for (var i = 0; i < _lights.Length; i++) _wasRed[i] = IsRed(_lights[i]);
        _cars = levelRoot.GameObject.GetComponentsInChildren<WaypointMover>(true).ToArray();
        _lastCarPosition = new Vector2[_cars.Length];
        _carVelocity = new Vector2[_cars.Length];
        for (var i = 0; i < _cars.Length; i++) _lastCarPosition[i] = Flat(_cars[i].Transform.Position);
    }

    /// <summary>Times the lights' phases and the cars' motion; runs in every state, as the lights do.</summary>
    public void Tick(float dt)
    {
        for (var i = 0; i < _lights.Length; i++)
        {
            var red = IsRed(_lights[i]);
            if (red != _wasRed[i]) { _wasRed[i] = red; _sinceChange[i] = 0f; _stopping[i] = false; }
            else _sinceChange[i] += dt;
        }
        if (dt <= 0f) return;
        for (var i = 0; i < _cars.Length; i++)
        {
            var p = Flat(_cars[i].Transform.Position);
            _carVelocity[i] = (p - _lastCarPosition[i]) / dt;
            _lastCarPosition[i] = p;
        }
    }

    /// <summary>The fastest the car may go now; float.MaxValue when nothing is in the way.</summary>
    public float SpeedLimit(Vector2 position, Vector2 heading, float speed)
    {
        var h = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.UnitY;
        var limit = float.MaxValue;
        for (var i = 0; i < _lights.Length; i++) limit = MathF.Min(limit, LightLimit(i, position, h, speed));
        for (var i = 0; i < _cars.Length; i++) limit = MathF.Min(limit, CarLimit(i, position, h, speed));
        return limit;
    }

    private float LightLimit(int i, Vector2 position, Vector2 h, float speed)
    {
        var light = _lights[i];
        if (light.eSignalTypeState.eSignalType == Signals.Yellow || !light.GameObject.ActiveInHierarchy) return float.MaxValue;
        var fwd = light.Transform.Forward;
        if (Vector2.Dot(Vector2.Normalize(new Vector2(fwd.X, fwd.Z)), h) < 0.7f) return float.MaxValue;
        var rel = Flat(light.Transform.Position) - position;
        var along = Vector2.Dot(rel, h);
        var across = MathF.Abs(h.Y * rel.X - h.X * rel.Y);
        if (across > LaneHalfWidth || along > LookAhead || along < StopGap - 1.5f) return float.MaxValue;
        var room = along - StopGap;
        if (!_wasRed[i])
        {
            var toRed = light.miLightTimer - _sinceChange[i];
            // Pulling away at about 3 m/s² from a standstill, not creeping at a fixed pace: a car
            // waiting at the line must find a five-second green long enough to cross on.
            var toClear = (MathF.Sqrt(speed * speed + 2f * PullAway * (along + ClearDistance)) - speed) / PullAway;
            if (toClear + GreenMargin < toRed) return float.MaxValue;
            // Too late to stop for a red that comes while we cross: carry on through.
            if (!_stopping[i] && room < speed * speed / (2f * 6f)) return float.MaxValue;
        }
        _stopping[i] = true;
        return room <= 0.2f ? 0f : MathF.Sqrt(2f * Deceleration * room);
    }

    private float CarLimit(int i, Vector2 position, Vector2 h, float speed)
    {
        var car = _cars[i];
        if (!car.GameObject.ActiveInHierarchy) return float.MaxValue;
        var q = _lastCarPosition[i];
        var u = _carVelocity[i];
        var rel = q - position;
        var along = Vector2.Dot(rel, h);
        if (along < 0f) return float.MaxValue;
        var across = MathF.Abs(h.Y * rel.X - h.X * rel.Y);
        if (across < 2.4f && along < LookAhead)
        {
            // In our lane ahead: keep a gap behind it at its pace.
            var pace = MathF.Max(0f, Vector2.Dot(u, h));
            var room = along - FollowGap;
            return room <= 0f ? pace * 0.8f : MathF.Sqrt(pace * pace + 2f * Deceleration * room);
        }
        // Crossing: yield if our paths meet within the next seconds.
        // Yielding to a car that waits for us would hold both for ever: a stopped car counts only
        // where its body stands on our path.
        var mine = h * MathF.Max(speed, 2f);
        var radius = u.LengthSquared() < 0.09f ? StoppedCrossRadius : CrossRadius;
        for (var t = 0f; t <= CrossHorizon; t += CrossStep)
            if (Vector2.Distance(position + mine * t, q + u * t) < radius) return 0f;
        return float.MaxValue;
    }

    private static bool IsRed(TrafficSignalController light) => light.Mypos == 1;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
