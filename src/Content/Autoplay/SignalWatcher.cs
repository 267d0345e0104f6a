using Parkway.Game.World;

namespace Parkway.Content.Autoplay;

/// <summary>
/// Keeps the built-in driver out of armed stop lines: it watches the level's red/green lights
/// on the car's lane and gives a speed limit that stops the car before a red line, or before a
/// green one that will not stay green long enough to get across.
/// </summary>
public sealed class SignalWatcher
{
    private const float LaneHalfWidth = 3.2f;
    private const float LookAhead = 45f;
    /// <summary>Where the nose should rest: a metre short of the armed trigger's near edge.</summary>
    private const float StopAt = -2.2f;
    private const float ComfortDeceleration = 3f;
    private const float SafetySeconds = 0.8f;
    private const float PullAway = 3f;

    private readonly TrafficSignalController[] _lights;
    private readonly int[] _lastPhase;
    private readonly float[] _changedAt;
    private float _clock;

    public SignalWatcher(Transform levelRoot)
    {
        var found = levelRoot.GameObject.GetComponentsInChildren<TrafficSignalController>(true);
        var list = new List<TrafficSignalController>();
        foreach (var light in found)
            if (light.eSignalTypeState == null || light.eSignalTypeState.eSignalType != Game.State.Signals.Yellow) list.Add(light);
        _lights = list.ToArray();
        _lastPhase = new int[_lights.Length];
        _changedAt = new float[_lights.Length];
        for (var i = 0; i < _lights.Length; i++) _lastPhase[i] = -1;
    }

    /// <summary>The fastest the car may go now (m/s); infinity when no light asks anything.</summary>
    public float SpeedLimit(Vector3 nose, Vector3 forward, float speed, float carLength, float dt)
    {
        _clock += dt;
        var limit = float.PositiveInfinity;
        for (var i = 0; i < _lights.Length; i++)
        {
            var light = _lights[i];
            if (light.Mypos != _lastPhase[i])
            {
                _lastPhase[i] = light.Mypos;
                _changedAt[i] = _clock;
            }
            var t = light.Transform;
            if (Vector3.Dot(forward, t.Forward) < 0.7f) continue;
            var d = nose - t.Position;
            var along = Vector3.Dot(d, t.Forward);
            if (along > -0.1f || along < -LookAhead || MathF.Abs(Vector3.Dot(d, t.Right)) > LaneHalfWidth) continue;
            var toStop = StopAt - along;
            if (!MustStop(i, light, along, speed, carLength, toStop)) continue;
            limit = MathF.Min(limit, toStop <= 0.2f ? 0f : MathF.Sqrt(2f * ComfortDeceleration * toStop));
        }
        return limit;
    }

    private bool MustStop(int i, TrafficSignalController light, float along, float speed, float carLength, float toStop)
    {
        var canStop = toStop > speed * speed / (2f * ComfortDeceleration * 1.6f);
        if (light.Mypos == 1) return toStop > -0.5f || canStop;
        // Green: will it last until the whole car is over the armed line?
        var greenLeft = light.miLightTimer - (_clock - _changedAt[i]);
        // Pulling away at about 3 m/s² until the tail is past the far edge of the armed line.
        var distance = -along + 1.2f + carLength;
        var clearIn = (MathF.Sqrt(speed * speed + 2f * PullAway * distance) - speed) / PullAway;
        return greenLeft < clearIn + SafetySeconds && canStop;
    }
}
