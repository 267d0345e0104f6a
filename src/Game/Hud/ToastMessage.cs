namespace Parkway.Game.Hud;

/// <summary>
/// A short message on a plate that goes away by itself, for a press that has nothing else to
/// show ("Not available in this version", "Car unlocked!"). A page may hold its own, placed
/// clear of its buttons; <see cref="Say"/> uses the one on show that woke last, and a scene
/// without one simply shows nothing.
/// </summary>
public sealed class ToastMessage : Behaviour
{
    public const float DefaultSeconds = 2.2f;

    internal static readonly List<ToastMessage> Live = new();

    public GameObject? Plate;
    public Text? Label;
    private float _secondsLeft;

    /// <summary>The toast a message goes to now, or null.</summary>
    public static ToastMessage? Current => Live.Count > 0 ? Live[^1] : null;

    /// <summary>What the plate shows now, or null while it is hidden.</summary>
    public string? Showing => Plate != null && Plate.ActiveSelf ? Label?.Value : null;

    public static void Say(string text, float seconds = DefaultSeconds) => Current?.Show(text, seconds);

    public void Show(string text, float seconds = DefaultSeconds)
    {
        if (Label != null) Label.Value = text;
        Plate?.SetActive(true);
        _secondsLeft = seconds;
    }

    protected override void OnEnable()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        _secondsLeft = 0f;
        Plate?.SetActive(false);
    }

    // Real time: a toast over a paused game still goes away.
    protected override void Update()
    {
        if (_secondsLeft <= 0f) return;
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) Plate?.SetActive(false);
    }
}
