namespace Parkway.Bench;

/// <summary>A typical per-frame script: a little arithmetic, now and then a moved transform.</summary>
internal sealed class BenchUpdater : Behaviour
{
    public bool MovesTransform;
    private float _phase;

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        if (MovesTransform) Transform.LocalPosition = new Vector3(MathF.Sin(_phase), 0f, 0f);
    }
}
