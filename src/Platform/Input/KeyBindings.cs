namespace Parkway.Platform.Input;

/// <summary>
/// The one table of keys and pad buttons for every action. Game code, hints and captions
/// read it, so changing a binding here changes what acts and what the screens say.
/// </summary>
public static partial class KeyBindings
{
    private const GamepadButton NoPadButton = GamepadButton.Count;

    private static readonly KeyChord[][] _keys = new KeyChord[(int)InputAction.Count][];
    private static readonly GamepadButton[] _pad = new GamepadButton[(int)InputAction.Count];

    static KeyBindings() => RestoreDefaults();

    /// <summary>Goes up at every change, so what shows the keys can tell when to show them again.</summary>
    public static int Version { get; private set; }

    /// <summary>The keys of an action, the first the one hints name first.</summary>
    public static ReadOnlySpan<KeyChord> Keys(InputAction action) => _keys[(int)action];

    /// <summary>The pad button of an action, or null when it has none.</summary>
    public static GamepadButton? PadButton(InputAction action)
    {
        var b = _pad[(int)action];
        return b == NoPadButton ? null : b;
    }

    public static void RestoreDefaults()
    {
        Bind(InputAction.Throttle, NoPadButton, new KeyChord(KeyCode.UpArrow), new KeyChord(KeyCode.W));
        Bind(InputAction.Brake, NoPadButton, new KeyChord(KeyCode.DownArrow), new KeyChord(KeyCode.S));
        Bind(InputAction.SteerLeft, NoPadButton, new KeyChord(KeyCode.LeftArrow), new KeyChord(KeyCode.A));
        Bind(InputAction.SteerRight, NoPadButton, new KeyChord(KeyCode.RightArrow), new KeyChord(KeyCode.D));
        Bind(InputAction.Handbrake, GamepadButton.South, new KeyChord(KeyCode.Space));
        Bind(InputAction.Pause, GamepadButton.Start, new KeyChord(KeyCode.Escape));
        Bind(InputAction.CycleView, GamepadButton.North, new KeyChord(KeyCode.C));
        Bind(InputAction.ToggleCockpit, GamepadButton.West, new KeyChord(KeyCode.V));
        Bind(InputAction.Restart, NoPadButton, new KeyChord(KeyCode.Backspace), new KeyChord(KeyCode.R, KeyCode.LeftControl));
        Bind(InputAction.FocusNext, NoPadButton, new KeyChord(KeyCode.Tab));
        Bind(InputAction.FocusUp, GamepadButton.DPadUp, new KeyChord(KeyCode.UpArrow));
        Bind(InputAction.FocusDown, GamepadButton.DPadDown, new KeyChord(KeyCode.DownArrow));
        Bind(InputAction.FocusLeft, GamepadButton.DPadLeft, new KeyChord(KeyCode.LeftArrow));
        Bind(InputAction.FocusRight, GamepadButton.DPadRight, new KeyChord(KeyCode.RightArrow));
        Bind(InputAction.Confirm, GamepadButton.South, new KeyChord(KeyCode.Return));
        Bind(InputAction.FullScreen, NoPadButton, new KeyChord(KeyCode.F11));
        Bind(InputAction.FrameCounter, NoPadButton, new KeyChord(KeyCode.F3));
        Version++;
    }

    private static void Bind(InputAction action, GamepadButton pad, params KeyChord[] keys)
    {
        _keys[(int)action] = keys;
        _pad[(int)action] = pad;
    }

    /// <summary>One of the action's keys (with its modifier), or its pad button, is held.</summary>
    public static bool Held(InputAction action)
    {
        var keys = _keys[(int)action];
        for (var i = 0; i < keys.Length; i++)
            if (Input.GetKey(keys[i].Key) && ModifierHeld(keys[i].Modifier)) return true;
        var pad = _pad[(int)action];
        return pad != NoPadButton && Input.GetGamepadButton(pad);
    }

    /// <summary>One of the action's keys, or its pad button, went down this frame.</summary>
    public static bool Pressed(InputAction action)
    {
        var keys = _keys[(int)action];
        for (var i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i].Key) && ModifierHeld(keys[i].Modifier)) return true;
        var pad = _pad[(int)action];
        return pad != NoPadButton && Input.GetGamepadButtonDown(pad);
    }

    public static bool ModifierHeld(KeyCode modifier) => modifier switch
    {
        KeyCode.None => true,
        KeyCode.LeftControl => Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl),
        KeyCode.LeftShift => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift),
        _ => Input.GetKey(modifier),
    };
}
