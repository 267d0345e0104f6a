namespace Parkway.Game.Assist.Replay;

/// <summary>Shows the failed panel's "Watch" button, and the line saying what it plays, only when there is a failure on record to play.</summary>
public sealed class WatchOffer : Behaviour
{
    public GameObject? Button;
    public GameObject? Hint;

    // Looked at every frame: the failure's last frame may be caught a step after the panel opens.
    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var recorder = ReplayRecorder.Instance;
        var show = recorder != null && recorder.HasFailure;
        if (Button != null && Button.ActiveSelf != show) Button.SetActive(show);
        if (Hint != null && Hint.ActiveSelf != show) Hint.SetActive(show);
    }
}
