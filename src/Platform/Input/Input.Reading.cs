/*
 * Answers input queries from stored state for keys, pointer, touches and gamepad. Down and up
 * queries compare the current state with the previous one, so they hold only while the two differ.
 * Named axes either mix held keys with the left stick through Combine or scale the pointer motion.
 */
using System.Numerics;

namespace Parkway.Platform.Input;

public static partial class Input
{
    public static bool GetKey(KeyCode key) => _held[(int)key];
    public static bool GetKeyDown(KeyCode key) => _held[(int)key] && !_prevHeld[(int)key];
    public static bool GetKeyUp(KeyCode key) => !_held[(int)key] && _prevHeld[(int)key];

    public static bool AnyKeyDown
    {
        get
        {
            // Starts at 1, so the key with value 0 is not counted; if no key is newly down, a new
            // left-button press still counts.
            for (var i = 1; i < _held.Length; i++)
                if (_held[i] && !_prevHeld[i]) return true;
            return GetMouseButtonDown(0);
        }
    }

    /// <summary>Only the left button (0) exists: it is the pointer.</summary>
    public static bool GetMouseButton(int button) => button == 0 && _left;
    public static bool GetMouseButtonDown(int button) => button == 0 && _left && !_prevLeft;
    public static bool GetMouseButtonUp(int button) => button == 0 && !_left && _prevLeft;

    public static Vector3 MousePosition => new(_pointer.X, _pointer.Y, 0f);
    public static Vector2 PointerPosition => _pointer;

    public static int TouchCount => _touches.Count;
    public static Touch GetTouch(int index) => _touches[index];

    public static float GetGamepadAxis(GamepadAxis axis) => _axes[(int)axis];
    public static bool GetGamepadButton(GamepadButton button) => _pad[(int)button];
    public static bool GetGamepadButtonDown(GamepadButton button) => _pad[(int)button] && !_prevPad[(int)button];

    /// <summary>"Horizontal", "Vertical" (keys and left stick), "Mouse X", "Mouse Y" (pointer motion).</summary>
    public static float GetAxis(string name) => GetAxisRaw(name);

    public static float GetAxisRaw(string name)
    {
        switch (name)
        {
            case "Horizontal":
                return Combine(Key(KeyCode.D) + Key(KeyCode.RightArrow) - Key(KeyCode.A) - Key(KeyCode.LeftArrow), _axes[(int)GamepadAxis.LeftX]);
            case "Vertical":
                // The stick's Y is negated, so a stick value of -1 gives +1, the same sign as W.
                return Combine(Key(KeyCode.W) + Key(KeyCode.UpArrow) - Key(KeyCode.S) - Key(KeyCode.DownArrow), -_axes[(int)GamepadAxis.LeftY]);
            case "Mouse X":
                return _mouseDelta.X * MouseSensitivity;
            case "Mouse Y":
                return _mouseDelta.Y * MouseSensitivity;
            default:
                if (Debug.FirstTime("axis", name)) Debug.LogWarning($"Unknown input axis '{name}'.");
                return 0f;
        }
    }

    private static float Key(KeyCode k) => _held[(int)k] ? 1f : 0f;

    private static float Combine(float keys, float stick)
    {
        // Stick values up to 0.15 either way count as 0. The clamp then bounds the sum: D plus the
        // right arrow makes 2 and returns 1, while D with a stick at -0.4 returns 0.6.
        var v = MathF.Abs(stick) > 0.15f ? stick : 0f;
        return GameMath.Clamp(keys + v, -1f, 1f);
    }
}
