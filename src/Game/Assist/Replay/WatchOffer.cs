namespace Parkway.Game.Assist.Replay;

/// <summary>Shows the failed panel's "Watch" button only when there is a failure on record to play.</summary>
public sealed class WatchOffer : Behaviour
{
    public GameObject? Button;

    protected override void OnEnable()
    {
        var recorder = ReplayRecorder.Instance;
        Button?.SetActive(recorder != null && recorder.HasFailure);
    }
}
