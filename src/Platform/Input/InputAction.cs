namespace Parkway.Platform.Input;

/// <summary>What a key or pad button does; <see cref="KeyBindings"/> says which keys do it.</summary>
public enum InputAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    Pause,
    CycleView,
    ToggleCockpit,
    Restart,
    FocusNext,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
    Confirm,
    FullScreen,
    FrameCounter,
    Count,
}
