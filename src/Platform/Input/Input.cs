using System.Numerics;

namespace Parkway.Platform.Input;

/// <summary>
/// The frame's input as data, in the current context. The host, the built-in driver and tests
/// feed it through the Set methods; the game reads it. Edges (down/up this frame) are computed
/// when a frame starts. A press fed since the last frame counts even if its release came before
/// the frame: the key or button is down for that one frame, so a quick tap is never lost
/// between two frames. Screen positions are pixels with the origin at the bottom-left, y up.
/// </summary>
public static class Input
{
    private static InputSystem S => EngineContext.Current.Input;

    /// <summary>Read by code that accepts several fingers at once.</summary>
    public static bool MultiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }
    /// <summary>Asks the host to hide and lock the pointer (free-look).</summary>
    public static bool CursorLocked { get => S.CursorLocked; set => S.CursorLocked = value; }
    /// <summary>Multiplier from pointer pixels to the "Mouse X"/"Mouse Y" axes.</summary>
    public static float MouseSensitivity { get => S.MouseSensitivity; set => S.MouseSensitivity = value; }

    // ---- feeding (host, driver, tests) ----

    public static void SetKey(KeyCode key, bool held) => S.SetKey(key, held);
    /// <summary>A press since the last frame, however short (the host's key queue); the held state comes from SetKey.</summary>
    public static void PressKey(KeyCode key) => S.PressKey(key);
    /// <summary>A press of the pointer's button since the last frame, however short.</summary>
    public static void PressPointer() => S.PressPointer();
    /// <summary>A press of a pad button since the last frame, however short.</summary>
    public static void PressGamepadButton(GamepadButton button) => S.PressGamepadButton(button);
    public static void SetPointer(Vector2 screenPosition, bool leftHeld) => S.SetPointer(screenPosition, leftHeld);
    /// <summary>The mouse's right button: never a touch, it turns the driving camera while held.</summary>
    public static void SetRightButton(bool held) => S.SetRightButton(held);
    /// <summary>Wheel notches this frame: positive away from the player (up), negative towards (down).</summary>
    public static void AddScroll(float notches) => S.AddScroll(notches);
    /// <summary>Pointer motion while locked, where the position itself stays put.</summary>
    public static void AddPointerDelta(Vector2 delta) => S.AddPointerDelta(delta);
    public static void SetGamepadAxis(GamepadAxis axis, float value) => S.SetGamepadAxis(axis, value);
    public static void SetGamepadButton(GamepadButton button, bool held) => S.SetGamepadButton(button, held);
    public static void SetScreenSize(int width, int height) => S.SetScreenSize(width, height);
    /// <summary>Real touches for the next frame; while none are fed the mouse acts as finger 0.</summary>
    public static void SetTouches(ReadOnlySpan<Touch> touches) => S.SetTouches(touches);
    public static void ReleaseAll() => S.ReleaseAll();
    /// <summary>Clears everything, fed state included, as a new context starts.</summary>
    public static void Reset() => S.Reset();

    // ---- reading (the game) ----

    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool AnyKeyDown => S.AnyKeyDown;
    /// <summary>The left button (0) is the pointer; the right one (1) only looks around.</summary>
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector3 MousePosition => S.MousePosition;
    public static Vector2 PointerPosition => S.PointerPosition;
    /// <summary>The wheel's notches this frame (see <see cref="AddScroll"/>).</summary>
    public static float MouseScrollDelta => S.MouseScrollDelta;
    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static float GetGamepadAxis(GamepadAxis axis) => S.GetGamepadAxis(axis);
    public static bool GetGamepadButton(GamepadButton button) => S.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => S.GetGamepadButtonDown(button);
    /// <summary>"Horizontal", "Vertical" (keys and left stick), "Mouse X", "Mouse Y" (pointer motion).</summary>
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
}
