namespace Parkway.Game.Frontend;

/// <summary>
/// The controls page: every action of the key table with its keys. A click on a key's slot
/// and then a key press binds that key there (by its place on the keyboard, whatever the
/// layout prints on it); a key another action uses at the same moments asks before the two
/// swap; Reset brings back the defaults. Every change is kept in the settings file, and every
/// caption built from the key table afterwards names the new keys.
/// </summary>
public sealed partial class ControlsPage : Behaviour
{
    public const string ResetButton = "ResetKeys";
    public const string SwapButtonName = "SwapKeys";
    public const string CancelButtonName = "CancelKeys";
    public const string BackButton = "Back";

    /// <summary>The actions in the order the page lists them, with the names it gives them.</summary>
    public static readonly (InputAction Action, string Name)[] Rows =
    {
        (InputAction.Throttle, "Throttle"), (InputAction.Brake, "Brake, reverse"), (InputAction.SteerLeft, "Steer left"),
        (InputAction.SteerRight, "Steer right"), (InputAction.Handbrake, "Handbrake"), (InputAction.CycleView, "Camera view"),
        (InputAction.ToggleCockpit, "Cockpit"), (InputAction.Restart, "Restart"), (InputAction.Pause, "Pause, back"),
        (InputAction.FullScreen, "Full screen"), (InputAction.FrameCounter, "Frame counter"), (InputAction.FocusNext, "Next control"),
        (InputAction.FocusUp, "Focus up"), (InputAction.FocusDown, "Focus down"), (InputAction.FocusLeft, "Focus left"),
        (InputAction.FocusRight, "Focus right"), (InputAction.Confirm, "Press a control"),
    };

    public static ControlsPage? Instance;

    /// <summary>The text on each row's key slots, [row * MaxKeys + slot].</summary>
    public Text?[] SlotTexts = new Text?[Rows.Length * KeyBindings.MaxKeys];
    public Text? Message;
    public GameObject? SwapButton;
    public GameObject? CancelButton;

    private int _row = -1;
    private int _slot;
    private KeyChord? _clash;
    private int _shownVersion = -1;
    private int _boundFrame = -1;
    private int _armedFrame = -1;

    /// <summary>Waiting for a key or for an answer: Esc then binds or waits, and does not leave the page.</summary>
    public bool Busy => _row >= 0;

    protected override void Awake() => Instance = this;

    protected override void OnDisable()
    {
        Cancel();
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        Instance = this;
        Refresh();
    }

    protected override void Update()
    {
        if (_shownVersion != KeyBindings.Version) Refresh();
        // Enter on a focused slot opens it in this very frame: that Enter is no answer.
        if (_row < 0 || _clash != null || _armedFrame == Time.FrameCount) return;
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++)
        {
            if (!Input.GetKeyDown(k)) continue;
            Bind(new KeyChord(k));
            return;
        }
    }

    /// <summary>A click on a row's slot: the next key pressed goes there.</summary>
    public void OnSlot(int row, int slot)
    {
        // The key that just bound may also have pressed the focused slot; that is not a new click.
        if (_boundFrame == Time.FrameCount) return;
        var keys = KeyBindings.Keys(Rows[row].Action);
        _row = row;
        _armedFrame = Time.FrameCount;
        _slot = Math.Min(slot, keys.Length);
        _clash = null;
        Say($"Press a key for {Rows[row].Name}", cancel: true, swap: false);
    }

    public void OnReset()
    {
        Cancel();
        KeyBindings.RestoreDefaults();
        Keep();
        Say("Every key is back to its default", cancel: false, swap: false);
    }

    public void OnSwap()
    {
        if (_row < 0 || _clash is not KeyChord chord) return;
        KeyBindings.Swap(Rows[_row].Action, _slot, chord);
        Done();
    }

    public void Cancel()
    {
        _row = -1;
        _clash = null;
        Say("Click a key to change it", cancel: false, swap: false);
    }

    private void Bind(KeyChord chord)
    {
        var action = Rows[_row].Action;
        var keys = KeyBindings.Keys(action);
        if (_slot < keys.Length && keys[_slot] == chord)
        {
            Done();
            return;
        }
        var other = KeyBindings.Clash(action, chord);
        if (other is InputAction taken)
        {
            _clash = chord;
            Say($"{KeyBindings.NameOf(chord)} is already {NameOf(taken)}. Swap them?", cancel: true, swap: true);
            return;
        }
        KeyBindings.SetKey(action, _slot, chord);
        Done();
    }

    private void Done()
    {
        _boundFrame = Time.FrameCount;
        Keep();
        Cancel();
    }

    private static void Keep()
    {
        SettingsFile.Current.Keys = KeyBindings.Export();
        SettingsFile.MarkChanged();
    }
}
