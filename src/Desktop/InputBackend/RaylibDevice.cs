using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.InputBackend;

/// <summary>The window's keyboard, mouse and first gamepad, as raylib reports them.</summary>
internal sealed class RaylibDevice : IInputDevice
{
    private const int Pad = 0;

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);
    public bool IsMouseButtonReleased(MouseButton button) => Raylib.IsMouseButtonReleased(button);
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public Vector2 MouseDelta => Raylib.GetMouseDelta();
    public Vector2 MouseWheel => Raylib.GetMouseWheelMoveV();

    public void LockCursor(bool locked)
    {
        if (locked) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public bool IsGamepadAvailable => Raylib.IsGamepadAvailable(Pad);
    public float GamepadAxis(RlAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);
    public bool IsGamepadButtonDown(RlButton button) => Raylib.IsGamepadButtonDown(Pad, button);
    public bool IsGamepadButtonPressed(RlButton button) => Raylib.IsGamepadButtonPressed(Pad, button);
    public bool IsGamepadButtonReleased(RlButton button) => Raylib.IsGamepadButtonReleased(Pad, button);
}
