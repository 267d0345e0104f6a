namespace Parkway.Platform.Input;

/// <summary>
/// The one table of keys and pad buttons for every action. Game code, hints and captions
/// read it, so changing a binding here changes what acts and what the screens say.
/// </summary>
public static partial class KeyBindings
{
    private const GamepadButton NoPadButton = GamepadButton.Count;

    private static InputSystem S => EngineContext.Current.Input;

    /// <summary>Goes up at every change, so what shows the keys can tell when to show them again.</summary>
    public static int Version => S.BindingsVersion;

    /// <summary>The keys of an action, the first the one hints name first.</summary>
    public static ReadOnlySpan<KeyChord> Keys(InputAction action) => S.BoundKeys[(int)action];

    /// <summary>The pad button of an action, or null when it has none.</summary>
    public static GamepadButton? PadButton(InputAction action)
    {
        var b = S.BoundPad[(int)action];
        return b == NoPadButton ? null : b;
    }

    public static void RestoreDefaults() => RestoreDefaults(S);

    /// <summary>A new context's input starts with the default keys.</summary>
    internal static void RestoreDefaults(InputSystem s)
    {
        Bind(s, InputAction.Throttle, NoPadButton, new KeyChord(KeyCode.UpArrow), new KeyChord(KeyCode.W));
        Bind(s, InputAction.Brake, NoPadButton, new KeyChord(KeyCode.DownArrow), new KeyChord(KeyCode.S));
        Bind(s, InputAction.SteerLeft, NoPadButton, new KeyChord(KeyCode.LeftArrow), new KeyChord(KeyCode.A));
        Bind(s, InputAction.SteerRight, NoPadButton, new KeyChord(KeyCode.RightArrow), new KeyChord(KeyCode.D));
        Bind(s, InputAction.Handbrake, GamepadButton.South, new KeyChord(KeyCode.Space));
        Bind(s, InputAction.Pause, GamepadButton.Start, new KeyChord(KeyCode.Escape));
        Bind(s, InputAction.CycleView, GamepadButton.North, new KeyChord(KeyCode.C));
        Bind(s, InputAction.ToggleCockpit, GamepadButton.West, new KeyChord(KeyCode.V));
        Bind(s, InputAction.Restart, NoPadButton, new KeyChord(KeyCode.Backspace), new KeyChord(KeyCode.R, KeyCode.LeftControl));
        Bind(s, InputAction.FocusNext, NoPadButton, new KeyChord(KeyCode.Tab));
        Bind(s, InputAction.FocusUp, GamepadButton.DPadUp, new KeyChord(KeyCode.UpArrow));
        Bind(s, InputAction.FocusDown, GamepadButton.DPadDown, new KeyChord(KeyCode.DownArrow));
        Bind(s, InputAction.FocusLeft, GamepadButton.DPadLeft, new KeyChord(KeyCode.LeftArrow));
        Bind(s, InputAction.FocusRight, GamepadButton.DPadRight, new KeyChord(KeyCode.RightArrow));
        Bind(s, InputAction.Confirm, GamepadButton.South, new KeyChord(KeyCode.Return));
        Bind(s, InputAction.FullScreen, NoPadButton, new KeyChord(KeyCode.F11));
        Bind(s, InputAction.FrameCounter, NoPadButton, new KeyChord(KeyCode.F3));
        s.BindingsVersion++;
    }

    private static void Bind(InputSystem s, InputAction action, GamepadButton pad, params KeyChord[] keys)
    {
        s.BoundKeys[(int)action] = keys;
        s.BoundPad[(int)action] = pad;
    }

    /// <summary>One of the action's keys (with its modifier), or its pad button, is held.</summary>
    public static bool Held(InputAction action)
    {
        var s = S;
        var keys = s.BoundKeys[(int)action];
        for (var i = 0; i < keys.Length; i++)
            if (Input.GetKey(keys[i].Key) && ModifierHeld(keys[i].Modifier)) return true;
        var pad = s.BoundPad[(int)action];
        return pad != NoPadButton && Input.GetGamepadButton(pad);
    }

    /// <summary>One of the action's keys, or its pad button, went down this frame.</summary>
    public static bool Pressed(InputAction action)
    {
        var s = S;
        var keys = s.BoundKeys[(int)action];
        for (var i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i].Key) && ModifierHeld(keys[i].Modifier)) return true;
        var pad = s.BoundPad[(int)action];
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
