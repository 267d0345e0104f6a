using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.InputBackend;

/// <summary>Feeds the engine's input from raylib each frame: keys, pointer (y flipped), gamepad 0, window size.</summary>
internal sealed class RaylibInput
{
    private static readonly RlButton[] _buttons =
    {
        RlButton.RightFaceDown, RlButton.RightFaceRight, RlButton.RightFaceLeft, RlButton.RightFaceUp,
        RlButton.LeftTrigger1, RlButton.RightTrigger1, RlButton.MiddleRight, RlButton.MiddleLeft,
        RlButton.LeftFaceUp, RlButton.LeftFaceDown, RlButton.LeftFaceLeft, RlButton.LeftFaceRight,
    };

    private bool _cursorLocked;
    private bool _focused = true;
    private Vector2 _lastPointer;

    public void Feed()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Input.SetScreenSize(width, height);
        TrackFocus();
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++)
        {
            var rk = KeyMap.ToRaylib(k);
            if (rk != KeyboardKey.Null) Input.SetKey(k, Raylib.IsKeyDown(rk));
        }
        FeedPointer(height);
        FeedGamepad();
    }

    private void TrackFocus()
    {
        var focused = Raylib.IsWindowFocused();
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

    private void FeedPointer(int height)
    {
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        Input.SetRightButton(Raylib.IsMouseButtonDown(MouseButton.Right));
        if (Input.CursorLocked != _cursorLocked)
        {
            _cursorLocked = Input.CursorLocked;
            if (_cursorLocked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
        }
        if (_cursorLocked)
        {
            var d = Raylib.GetMouseDelta();
            Input.SetPointer(_lastPointer, held);
            Input.AddPointerDelta(new Vector2(d.X, -d.Y));
            return;
        }
        var m = Raylib.GetMousePosition();
        _lastPointer = new Vector2(m.X, height - m.Y);
        Input.SetPointer(_lastPointer, held);
    }

    private static void FeedGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            for (var a = GamepadAxis.LeftX; a < GamepadAxis.Count; a++) Input.SetGamepadAxis(a, 0f);
            for (var b = 0; b < _buttons.Length; b++) Input.SetGamepadButton((GamepadButton)b, false);
            return;
        }
        // Sticks pass through as the pad reports them (y down); triggers rest at -1 in raylib, 0 here.
        Input.SetGamepadAxis(GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(0, RlAxis.LeftX));
        Input.SetGamepadAxis(GamepadAxis.LeftY, Raylib.GetGamepadAxisMovement(0, RlAxis.LeftY));
        Input.SetGamepadAxis(GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(0, RlAxis.RightX));
        Input.SetGamepadAxis(GamepadAxis.RightY, Raylib.GetGamepadAxisMovement(0, RlAxis.RightY));
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(0, RlAxis.LeftTrigger) + 1f) * 0.5f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(0, RlAxis.RightTrigger) + 1f) * 0.5f);
        for (var b = 0; b < _buttons.Length; b++)
            Input.SetGamepadButton((GamepadButton)b, Raylib.IsGamepadButtonDown(0, _buttons[b]));
    }
}
