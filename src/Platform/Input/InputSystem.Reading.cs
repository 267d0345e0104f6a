/*
 * Answers the game's input queries from the state that BeginFrame latches out of what was fed.
 * Keys, buttons, pointer, wheel and touches change only there or in Reset, so they hold still
 * within a frame, while SetGamepadAxis writes stick axes directly and a new value shows at once.
 * The named axes take their keys from KeyBindings, which reads them back through Input in the
 * current context.
 */
using System.Numerics;

namespace Parkway.Platform.Input;

public sealed partial class InputSystem : EngineSystem
{
    public bool GetKey(KeyCode key) => _held[(int)key];
    public bool GetKeyDown(KeyCode key) => _down[(int)key];
    /// <summary>
    /// A tap fed between two frames reads as held in the first and as up in the one after.
    /// </summary>
    public bool GetKeyUp(KeyCode key) => !_held[(int)key] && _prevHeld[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            // Index 0 is left out. Of the mouse only the left button counts, and pad buttons do
            // not.
            for (var i = 1; i < _held.Length; i++)
                if (_down[i]) return true;
            return GetMouseButtonDown(0);
        }
    }

    /// <summary>The left button (0) is the pointer; the right one (1) only looks around.</summary>
    public bool GetMouseButton(int button) => button == 0 ? _left : button == 1 && _right;
    public bool GetMouseButtonDown(int button) => button == 0 ? _left && !_prevLeft : button == 1 && _right && !_prevRight;
    public bool GetMouseButtonUp(int button) => button == 0 ? !_left && _prevLeft : button == 1 && !_right && _prevRight;

    public Vector3 MousePosition => new(_pointer.X, _pointer.Y, 0f);
    public Vector2 PointerPosition => _pointer;
    /// <summary>The wheel's notches this frame (see <see cref="AddScroll"/>).</summary>
    public float MouseScrollDelta => _scroll;

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public float GetGamepadAxis(GamepadAxis axis) => _axes[(int)axis];
    public bool GetGamepadButton(GamepadButton button) => _pad[(int)button];
    public bool GetGamepadButtonDown(GamepadButton button) => _padDown[(int)button];

    /// <summary>"Horizontal", "Vertical" (keys and left stick), "Mouse X", "Mouse Y" (pointer motion).</summary>
    public float GetAxis(string name) => GetAxisRaw(name);

    public float GetAxisRaw(string name)
    {
        switch (name)
        {
            case "Horizontal":
                return Combine(Action(InputAction.SteerRight) - Action(InputAction.SteerLeft), _axes[(int)GamepadAxis.LeftX]);
            case "Vertical":
                // LeftY is negated, so a raw -1 pulls the same way as Throttle.
                return Combine(Action(InputAction.Throttle) - Action(InputAction.Brake), -_axes[(int)GamepadAxis.LeftY]);
            case "Mouse X":
                return _mouseDelta.X * MouseSensitivity;
            case "Mouse Y":
                return _mouseDelta.Y * MouseSensitivity;
            default:
                if (Debug.FirstTime("axis", name)) Debug.LogWarning($"Unknown input axis '{name}'.");
                return 0f;
        }
    }

    private static float Action(InputAction action) => KeyBindings.Held(action) ? 1f : 0f;

    private static float Combine(float keys, float stick)
    {
        // A stick within 0.15 of centre counts as 0; beyond that it passes unscaled. A held key
        // plus a stick at 0.5 makes 1.5, clamped to 1.
        var v = MathF.Abs(stick) > 0.15f ? stick : 0f;
        return GameMath.Clamp(keys + v, -1f, 1f);
    }
}
