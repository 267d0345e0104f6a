namespace Parkway.Game.Hud;

/// <summary>
/// The key lines under the tutorial's steps and on the instruction panel, made from the key
/// table so they always name the keys that act.
/// </summary>
public static class KeyHints
{
    public const int TutorialSteps = 8;

    /// <summary>The keys for what tutorial step <paramref name="step"/> (0 to 7) explains.</summary>
    public static string TutorialLine(int step) => step switch
    {
        0 => KeyBindings.Describe(InputAction.SteerLeft, InputAction.SteerRight),
        1 => KeyBindings.Describe(InputAction.Throttle),
        // Keyboard and pad brake at a standstill back up only after a release and a second press.
        2 => KeyBindings.Describe(InputAction.Brake) + " to brake; hold again to reverse",
        3 => "Keys shift for you: " + KeyBindings.Describe(InputAction.Throttle) + " drives on again",
        // The arrow points at the steering pads, which keys stand in for.
        4 => "Keys steer too: " + KeyBindings.Describe(InputAction.SteerLeft, InputAction.SteerRight),
        5 => KeyBindings.Caption(InputAction.CycleView) + " changes the camera, " + KeyBindings.Caption(InputAction.ToggleCockpit) + " the cockpit",
        6 => KeyBindings.Describe(InputAction.Restart) + " starts the level again",
        7 => KeyBindings.Describe(InputAction.Pause) + " pauses the game",
        _ => string.Empty,
    };

    /// <summary>The instruction panel's line: every key a level uses, in one breath.</summary>
    public static string InstructionLine() =>
        KeyBindings.Describe(InputAction.Throttle, InputAction.SteerLeft, InputAction.Brake, InputAction.SteerRight) + " drive · "
        + KeyBindings.Caption(InputAction.Handbrake) + " handbrake · "
        + KeyBindings.Caption(InputAction.CycleView) + " camera · "
        + KeyBindings.Caption(InputAction.Pause) + " pause";
}
