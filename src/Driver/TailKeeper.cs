using Parkway.Content.Traffic;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Driver;

/// <summary>
/// In a tailing level, holds the built-in driver near the gauge's reference distance behind the
/// followed car; a fair driver knows no distance and keeps the bar's needle in the middle instead.
/// </summary>
public sealed class TailKeeper
{
    private const float Gain = 0.7f;
    /// <summary>How much faster than the followed car a fair driver goes with the needle at the far end.</summary>
    private const float NeedleGain = 10f;
    private readonly Transform _car;
    private readonly bool _byNeedle;
    private readonly Transform? _followed;
    private readonly float _reference;
    private Vector3 _last;
    private float _followedSpeed;

    public TailKeeper(Transform levelRoot, Transform car, bool byNeedle = false)
    {
        _car = car;
        _byNeedle = byNeedle;
        _followed = levelRoot.Find(ObjectNames.FollowedCarPath);
        var gauge = car.GameObject.GetComponent<AI_Followrscript>();
        _reference = gauge != null && gauge.mfMaxDistance > 0f ? gauge.mfMaxDistance : 14f;
        if (_followed != null) _last = _followed.Position;
    }

    public bool Active => _followed != null;

    public float SpeedLimit(Vector3 car, float dt)
    {
        if (_followed == null || dt <= 0f) return float.PositiveInfinity;
        var p = _followed.Position;
        _followedSpeed = GameMath.Lerp(_followedSpeed, Vector3.Distance(p, _last) / dt, 0.2f);
        _last = p;
        if (_byNeedle)
        {
            var needle = PlayerView.TailNeedle(_car);
            return float.IsNaN(needle) ? float.PositiveInfinity : MathF.Max(0f, _followedSpeed + NeedleGain * needle);
        }
        var gap = Vector3.Distance(p, car);
        return MathF.Max(0f, _followedSpeed + Gain * (gap - _reference));
    }
}
