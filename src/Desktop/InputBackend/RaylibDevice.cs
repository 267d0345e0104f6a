/*
 * Answers the input back end's queries by passing them to raylib, with gamepad queries fixed to
 * pad 0. Left clicks have a second source: TryTakeLeftPresses opens an X11 raw event stream on its
 * first call and drains it on each call, remembering in between whether the last press fell
 * outside the window. Where that stream cannot be opened it returns false, and the caller has
 * raylib's button state alone.
 */
using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.InputBackend;

/// <summary>The window's keyboard, mouse and first gamepad, as raylib reports them.</summary>
internal sealed class RaylibDevice : IInputDevice
{
    private const int Pad = 0;
    private X11RawButtons? _raw;
    private bool _rawTried;
    private bool _pressedOutside;

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);
    public bool IsMouseButtonReleased(MouseButton button) => Raylib.IsMouseButtonReleased(button);
    public bool TryTakeLeftPresses(out int presses, out bool held)
    {
        // One attempt only: after a failure _raw stays null and later calls return false without
        // trying again.
        if (!_rawTried)
        {
            _rawTried = true;
            _raw = X11RawButtons.TryOpen();
        }
        presses = 0;
        held = false;
        if (_raw == null) return false;
        // Drain has to run before Held is read below, since draining is what updates Held.
        presses = _raw.Drain();
        // A press on the window's frame or beside it is no click of ours, nor is its hold.
        if (presses > 0) _pressedOutside = !Raylib.IsCursorOnScreen();
        // The verdict outlasts this call: a press outside that is held for three frames gives no
        // press and held false in all three, until a new press is judged by where the cursor is
        // then.
        if (_pressedOutside) presses = 0;
        held = _raw.Held && !_pressedOutside;
        return true;
    }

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
