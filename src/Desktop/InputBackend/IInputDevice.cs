using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.InputBackend;

/// <summary>What the input back end reads from the window each frame; raylib in play, a script in tests.</summary>
internal interface IInputDevice
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    bool IsFocused { get; }

    bool IsKeyDown(KeyboardKey key);
    /// <summary>The next key pressed since the last frame from the key queue, however short the press; Null when none are left.</summary>
    KeyboardKey NextPressedKey();

    bool IsMouseButtonDown(MouseButton button);
    bool IsMouseButtonPressed(MouseButton button);
    bool IsMouseButtonReleased(MouseButton button);
    /// <summary>
    /// Left presses the system saw since the last frame, however short, and whether the button
    /// is down now; false where only the button's state at each poll is known.
    /// </summary>
    bool TryTakeLeftPresses(out int presses, out bool held);
    Vector2 MousePosition { get; }
    Vector2 MouseDelta { get; }
    /// <summary>Wheel notches this frame, y up (away), x right (a touchpad's sideways swipe).</summary>
    Vector2 MouseWheel { get; }
    void LockCursor(bool locked);

    bool IsGamepadAvailable { get; }
    float GamepadAxis(RlAxis axis);
    bool IsGamepadButtonDown(RlButton button);
    bool IsGamepadButtonPressed(RlButton button);
    bool IsGamepadButtonReleased(RlButton button);
}
