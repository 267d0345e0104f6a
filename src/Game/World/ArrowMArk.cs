namespace Parkway.Game.World;

/// <summary>Blinks a marker on and off, one <see cref="Delay"/> each way, for as long as it lives.</summary>
public sealed class ArrowMArk : Behaviour
{
    public GameObject? go_arrow;
    public float Delay;
    // A clock of its own, not a routine: a checkpoint's arrow starts in play, and starting a
    // routine there would allocate.
    private float _phaseEnds;
    private bool _showNext;

    protected override void Start() => _phaseEnds = Time.SinceStart + Delay;

    protected override void Update()
    {
        if (Time.SinceStart < _phaseEnds) return;
        SetArrow(_showNext);
        _showNext = !_showNext;
        // Read afresh each phase, so a changed delay shows at the next one.
        _phaseEnds = Time.SinceStart + Delay;
    }

    private void SetArrow(bool on)
    {
        if (GameObject.Exists(go_arrow)) go_arrow!.SetActive(on);
    }
}
