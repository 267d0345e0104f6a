using Parkway.Desktop.InputBackend;
using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.Tests;

/// <summary>A window's input as a test scripts it: what is down now, and what came and went since the last frame (the mouse button is never seen down).</summary>
internal sealed class ScriptedInputDevice : IInputDevice
{
    public readonly Queue<KeyboardKey> PressedKeys = new();
    public readonly HashSet<KeyboardKey> DownKeys = new();
    public bool MousePressed, MouseReleased;
    /// <summary>Left presses from the system's raw stream; null plays a window that has none.</summary>
    public int? RawLeftPresses;
    public bool PadAvailable;
    public readonly HashSet<RlButton> PadDown = new(), PadPressed = new(), PadReleased = new();

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool IsFocused => true;
    /// <summary>Top-left origin, y down, as the window reports it.</summary>
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta => Vector2.Zero;
    public Vector2 MouseWheel => Vector2.Zero;

    public bool IsKeyDown(KeyboardKey key) => DownKeys.Contains(key);
    public KeyboardKey NextPressedKey() => PressedKeys.Count > 0 ? PressedKeys.Dequeue() : KeyboardKey.Null;

    public bool IsMouseButtonDown(MouseButton button) => false;
    public bool IsMouseButtonPressed(MouseButton button) => button == MouseButton.Left && MousePressed;
    public bool IsMouseButtonReleased(MouseButton button) => button == MouseButton.Left && MouseReleased;
    public void LockCursor(bool locked) { }

    public bool TryTakeLeftPresses(out int presses, out bool held)
    {
        presses = RawLeftPresses ?? 0;
        held = false;
        if (RawLeftPresses == null) return false;
        RawLeftPresses = 0;
        return true;
    }

    public bool IsGamepadAvailable => PadAvailable;
    public float GamepadAxis(RlAxis axis) => axis is RlAxis.LeftTrigger or RlAxis.RightTrigger ? -1f : 0f;
    public bool IsGamepadButtonDown(RlButton button) => PadDown.Contains(button);
    public bool IsGamepadButtonPressed(RlButton button) => PadPressed.Contains(button);
    public bool IsGamepadButtonReleased(RlButton button) => PadReleased.Contains(button);

    /// <summary>Edges last one frame, as the window's do.</summary>
    public void EndFrame()
    {
        MousePressed = MouseReleased = false;
        PadPressed.Clear();
        PadReleased.Clear();
    }
}
