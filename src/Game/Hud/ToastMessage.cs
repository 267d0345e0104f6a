namespace Parkway.Game.Hud;

/// <summary>
/// A short message on a plate that goes away by itself, for a press that has nothing else to
/// show ("Not available in this version", "Car unlocked!"). One per scene, reached through
/// <see cref="Say"/>; a scene without one simply shows nothing.
/// </summary>
public sealed class ToastMessage : Behaviour
{
    public const float DefaultSeconds = 2.2f;

    public static ToastMessage? Instance;

    public GameObject? Plate;
    public Text? Label;
    private float _secondsLeft;

    /// <summary>What the plate shows now, or null while it is hidden.</summary>
    public string? Showing => Plate != null && Plate.ActiveSelf ? Label?.Value : null;

    public static void Say(string text, float seconds = DefaultSeconds)
    {
        var toast = Instance;
        if (toast != null && !toast.IsDestroyed) toast.Show(text, seconds);
    }

    public void Show(string text, float seconds = DefaultSeconds)
    {
        if (Label != null) Label.Value = text;
        Plate?.SetActive(true);
        _secondsLeft = seconds;
    }

    protected override void Awake()
    {
        Instance = this;
        Plate?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // Real time: a toast over a paused game still goes away.
    protected override void Update()
    {
        if (_secondsLeft <= 0f) return;
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) Plate?.SetActive(false);
    }
}
