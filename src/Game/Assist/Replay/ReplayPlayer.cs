using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Assist.Replay;

/// <summary>
/// "Watch" on the failed panel: the panel steps aside, the world holds still, and the last
/// seconds play back from above beside the place of the failure, the last second slowed, the
/// touched car outlined or the red stop line lit. Then, or at once on the pause key,
/// everything is put back as it stood and the panel returns.
/// </summary>
public sealed partial class ReplayPlayer : Behaviour
{
    public const float SlowLastSeconds = 1f;
    public const float SlowRate = 0.35f;
    /// <summary>How long the last frame stays on screen before the panel comes back.</summary>
    public const float HoldAtEnd = 1f;

    public ReplayRecorder? Recorder;
    /// <summary>Shown while the replay plays, so it reads as a replay; its text names the failure.</summary>
    public GameObject? Caption;
    public Text? CaptionCause;

    private float _clock;
    private float _held;
    private float _savedTimeScale = 1f;
    private GameObject? _panel;

    public static ReplayPlayer? Instance { get; internal set; }

    public bool Playing { get; private set; }

    /// <summary>The replay's time now, in seconds from its first frame.</summary>
    public float Clock => _clock;

    /// <summary>The player's car as the replay showed it last.</summary>
    public Vector3 ShownCarPosition { get; private set; }
    public Quaternion ShownCarRotation { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>True when there is a failure on record to watch from the failed panel.</summary>
    public bool CanWatch =>
        !Playing && StaticVAriables.mGameState == eGAME_STATE.LevelFailed && (Recorder ?? ReplayRecorder.Instance) is { HasFailure: true };

    public void Watch()
    {
        if (!CanWatch) return;
        var recorder = Recorder ??= ReplayRecorder.Instance!;
        SaveScene(recorder);
        FindFault(recorder);
        _savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        StaticVAriables.mGameState = eGAME_STATE.None;
        _panel = UI_handlerScript.Instance?._goLevelfailed;
        _panel?.SetActive(false);
        if (CaptionCause != null) CaptionCause.Value = FailCauseText.For(LevelFailure.Cause, LevelFailure.Detail);
        Caption?.SetActive(true);
        _clock = 0f;
        _held = 0f;
        Playing = true;
        Show(recorder.Buffer!, 0f);
        Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Replay: the last {recorder.Buffer!.Duration:0.0} s before the failure"));
    }

    protected override void Update()
    {
        if (!Playing) return;
        // The pause key, which does nothing else while the replay plays, goes straight back to the panel.
        if (KeyBindings.Pressed(InputAction.Pause))
        {
            Finish();
            return;
        }
        var buffer = Recorder!.Buffer!;
        var end = buffer.Duration;
        if (_clock < end)
        {
            var rate = end - _clock <= SlowLastSeconds ? SlowRate : 1f;
            _clock = MathF.Min(end, _clock + Time.UnscaledDeltaTime * rate);
        }
        else
        {
            _held += Time.UnscaledDeltaTime;
        }
        Show(buffer, _clock);
        if (_held >= HoldAtEnd) Finish();
    }

    protected override void LateUpdate()
    {
        if (Playing) PlaceCamera();
    }

    /// <summary>Puts every recorded thing where it was at a time of the replay.</summary>
    private void Show(ReplayBuffer buffer, float time)
    {
        var at = time / buffer.Step;
        var frame = Math.Clamp((int)MathF.Floor(at), 0, buffer.Count - 1);
        var next = Math.Min(frame + 1, buffer.Count - 1);
        var blend = Math.Clamp(at - frame, 0f, 1f);
        var recorder = Recorder!;
        for (var car = 0; car < buffer.Cars; car++)
        {
            var t = car == 0 ? recorder.Car : recorder.AiCars[car - 1];
            if (t == null || t.IsDestroyed) continue;
            var p = Vector3.Lerp(buffer.Position(frame, car), buffer.Position(next, car), blend);
            var r = Quaternion.Slerp(buffer.Rotation(frame, car), buffer.Rotation(next, car), blend);
            t.Position = p;
            t.Rotation = r;
            if (car != 0) continue;
            ShownCarPosition = p;
            ShownCarRotation = r;
        }
        var lightFrame = blend < 0.5f ? frame : next;
        for (var i = 0; i < buffer.Lights; i++) ShowLamps(recorder.Lights[i], buffer.Lamps(lightFrame, i));
        MarkFault(buffer, frame, next, blend);
    }

    private void Finish()
    {
        Playing = false;
        RestoreScene();
        HideFault();
        Time.TimeScale = _savedTimeScale;
        StaticVAriables.mGameState = eGAME_STATE.LevelFailed;
        _panel?.SetActive(true);
        Caption?.SetActive(false);
    }
}
