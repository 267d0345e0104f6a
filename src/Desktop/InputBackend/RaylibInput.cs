using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.InputBackend;

/// <summary>
/// Feeds the engine's input from the window each frame: keys, pointer (y flipped), gamepad 0,
/// window size. Presses come from the key queue and the pressed and released edges as well as
/// the down state, so a tap that begins and ends between two frames still counts.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly RlButton[] Buttons =
    {
        RlButton.RightFaceDown, RlButton.RightFaceRight, RlButton.RightFaceLeft, RlButton.RightFaceUp,
        RlButton.LeftTrigger1, RlButton.RightTrigger1, RlButton.MiddleRight, RlButton.MiddleLeft,
        RlButton.LeftFaceUp, RlButton.LeftFaceDown, RlButton.LeftFaceLeft, RlButton.LeftFaceRight,
    };

    private readonly IInputDevice _device;
    private readonly bool[] _padHeld = new bool[Buttons.Length];
    private bool _cursorLocked;
    private bool _focused = true;
    private bool _leftHeld;
    private Vector2 _lastPointer;

    public RaylibInput() : this(new RaylibDevice()) { }

    public RaylibInput(IInputDevice device) => _device = device;

    public void Feed()
    {
        var width = _device.ScreenWidth;
        var height = _device.ScreenHeight;
        Input.SetScreenSize(width, height);
        TrackFocus();
        FeedKeys();
        FeedPointer(height);
        FeedGamepad();
    }

    private void TrackFocus()
    {
        var focused = _device.IsFocused;
        if (focused == _focused) return;
        _focused = focused;
        if (focused) HostEvents.RaiseFocusGained();
        else
        {
            // Keys released while away would otherwise stay held.
            Input.ReleaseAll();
            HostEvents.RaiseFocusLost();
        }
    }

    private void FeedKeys()
    {
        for (var rk = _device.NextPressedKey(); rk != KeyboardKey.Null; rk = _device.NextPressedKey())
        {
            var k = KeyMap.FromRaylib(rk);
            if (k != KeyCode.None) Input.PressKey(k);
        }
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++)
        {
            var rk = KeyMap.ToRaylib(k);
            if (rk != KeyboardKey.Null) Input.SetKey(k, _device.IsKeyDown(rk));
        }
    }

    private void FeedPointer(int height)
    {
        var held = _device.IsMouseButtonDown(MouseButton.Left);
        // A release edge without a press we saw is a click that came and went inside one frame.
        var pressed = _device.IsMouseButtonPressed(MouseButton.Left) || (_device.IsMouseButtonReleased(MouseButton.Left) && !_leftHeld);
        _leftHeld = held;
        // The raw stream adds the clicks the window's state never showed; a touch screen's taps
        // come only as the window's state, so both count (a second press while held is no new one).
        if (_device.TryTakeLeftPresses(out var presses, out var rawHeld))
        {
            held |= rawHeld;
            pressed |= presses > 0;
        }
        if (pressed) Input.PressPointer();
        Input.SetRightButton(_device.IsMouseButtonDown(MouseButton.Right));
        // A sideways swipe on a touchpad scrolls like the wheel: right is down the list.
        var wheel = _device.MouseWheel;
        Input.AddScroll(wheel.Y - wheel.X);
        if (Input.CursorLocked != _cursorLocked)
        {
            _cursorLocked = Input.CursorLocked;
            _device.LockCursor(_cursorLocked);
        }
        if (_cursorLocked)
        {
            var d = _device.MouseDelta;
            Input.SetPointer(_lastPointer, held);
            Input.AddPointerDelta(new Vector2(d.X, -d.Y));
            return;
        }
        var m = _device.MousePosition;
        _lastPointer = new Vector2(m.X, height - m.Y);
        Input.SetPointer(_lastPointer, held);
    }

    private void FeedGamepad()
    {
        if (!_device.IsGamepadAvailable)
        {
            for (var a = GamepadAxis.LeftX; a < GamepadAxis.Count; a++) Input.SetGamepadAxis(a, 0f);
            for (var b = 0; b < Buttons.Length; b++)
            {
                Input.SetGamepadButton((GamepadButton)b, false);
                _padHeld[b] = false;
            }
            return;
        }
        // Sticks pass through as the pad reports them (y down); triggers rest at -1 in raylib, 0 here.
        Input.SetGamepadAxis(GamepadAxis.LeftX, _device.GamepadAxis(RlAxis.LeftX));
        Input.SetGamepadAxis(GamepadAxis.LeftY, _device.GamepadAxis(RlAxis.LeftY));
        Input.SetGamepadAxis(GamepadAxis.RightX, _device.GamepadAxis(RlAxis.RightX));
        Input.SetGamepadAxis(GamepadAxis.RightY, _device.GamepadAxis(RlAxis.RightY));
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, (_device.GamepadAxis(RlAxis.LeftTrigger) + 1f) * 0.5f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, (_device.GamepadAxis(RlAxis.RightTrigger) + 1f) * 0.5f);
        for (var b = 0; b < Buttons.Length; b++)
        {
            var button = Buttons[b];
            var held = _device.IsGamepadButtonDown(button);
            if (_device.IsGamepadButtonPressed(button) || (_device.IsGamepadButtonReleased(button) && !_padHeld[b]))
                Input.PressGamepadButton((GamepadButton)b);
            Input.SetGamepadButton((GamepadButton)b, held);
            _padHeld[b] = held;
        }
    }
}
