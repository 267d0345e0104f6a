namespace Parkway.Bench;

/// <summary>A physics-step script with a late follow-up, like a car and its camera.</summary>
internal sealed class BenchFixedUpdater : Behaviour
{
    private float _speed;
    protected override void FixedUpdate() => _speed += Time.DeltaTime;
    protected override void LateUpdate() => _speed *= 0.999f;
}
