using System.Numerics;

namespace Parkway.Platform.Input;

/// <summary>The current frame's input and what has been fed for the next one (<see cref="Input"/>).</summary>
public sealed partial class InputSystem : EngineSystem
{
    private readonly bool[] _held = new bool[(int)KeyCode.Count];
    private readonly bool[] _prevHeld = new bool[(int)KeyCode.Count];
    private readonly bool[] _fedHeld = new bool[(int)KeyCode.Count];
    private readonly bool[] _fedPressed = new bool[(int)KeyCode.Count];
    private readonly bool[] _down = new bool[(int)KeyCode.Count];
    private readonly float[] _axes = new float[(int)GamepadAxis.Count];
    private readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _prevPad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _fedPad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _fedPadPressed = new bool[(int)GamepadButton.Count];
    private readonly bool[] _padDown = new bool[(int)GamepadButton.Count];

    private Vector2 _fedPointer, _pointer, _prevPointer, _mouseDelta, _fedMouseDelta;
    private bool _fedLeft, _left, _prevLeft, _fedLeftPressed;
    private bool _fedRight, _right, _prevRight;
    private readonly List<Touch> _touches = new(4);
    private readonly List<Touch> _fedTouches = new(4);
    private bool _hasFedTouches;
    private bool _pointerKnown;
    private float _scroll, _fedScroll;

    internal InputSystem() : base("input") => KeyBindings.RestoreDefaults(this);

    /// <summary>The window's size in pixels (<see cref="Screen"/>).</summary>
    internal int ScreenWidth = 1280, ScreenHeight = 720;
    /// <summary>The on-screen hold buttons (<see cref="Vehicles.OnScreenCarControls"/>).</summary>
    internal bool SteerLeft, SteerRight, Gas, Brake;
    /// <summary>The keys and pad button of each action (<see cref="KeyBindings"/>).</summary>
    internal readonly KeyChord[][] BoundKeys = new KeyChord[(int)InputAction.Count][];
    internal readonly GamepadButton[] BoundPad = new GamepadButton[(int)InputAction.Count];
    internal int BindingsVersion;

    /// <summary>Read by code that accepts several fingers at once.</summary>
    public bool MultiTouchEnabled { get; set; } = true;
    /// <summary>Asks the host to hide and lock the pointer (free-look).</summary>
    public bool CursorLocked { get; set; }
    /// <summary>Multiplier from pointer pixels to the "Mouse X"/"Mouse Y" axes.</summary>
    public float MouseSensitivity { get; set; } = 0.1f;

    // ---- feeding (host, driver, tests) ----

    public void SetKey(KeyCode key, bool held)
    {
        if (held && !_fedHeld[(int)key]) _fedPressed[(int)key] = true;
        _fedHeld[(int)key] = held;
    }

    /// <summary>A press since the last frame, however short (the host's key queue); the held state comes from SetKey.</summary>
    public void PressKey(KeyCode key) => _fedPressed[(int)key] = true;

    /// <summary>A press of the pointer's button since the last frame, however short.</summary>
    public void PressPointer() => _fedLeftPressed = true;

    /// <summary>A press of a pad button since the last frame, however short.</summary>
    public void PressGamepadButton(GamepadButton button) => _fedPadPressed[(int)button] = true;

    public void SetPointer(Vector2 screenPosition, bool leftHeld)
    {
        // The first position ever fed is where the pointer was, not a jump from the corner.
        if (_pointerKnown) _fedMouseDelta += screenPosition - _fedPointer;
        _pointerKnown = true;
        _fedPointer = screenPosition;
        if (leftHeld && !_fedLeft) _fedLeftPressed = true;
        _fedLeft = leftHeld;
    }
    /// <summary>The mouse's right button: never a touch, it turns the driving camera while held.</summary>
    public void SetRightButton(bool held) => _fedRight = held;
    /// <summary>Wheel notches this frame: positive away from the player (up), negative towards (down).</summary>
    public void AddScroll(float notches)
    {
        if (!float.IsNaN(notches)) _fedScroll += notches;
    }
    /// <summary>Pointer motion while locked, where the position itself stays put.</summary>
    public void AddPointerDelta(Vector2 delta) => _fedMouseDelta += delta;
    public void SetGamepadAxis(GamepadAxis axis, float value) => _axes[(int)axis] = value;
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if (held && !_fedPad[(int)button]) _fedPadPressed[(int)button] = true;
        _fedPad[(int)button] = held;
    }
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Real touches for the next frame; while none are fed the mouse acts as finger 0.</summary>
    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        _fedTouches.Clear();
        foreach (var t in touches) _fedTouches.Add(t);
        _hasFedTouches = true;
    }

    public void ReleaseAll()
    {
        Array.Clear(_fedHeld);
        Array.Clear(_fedPressed);
        Array.Clear(_fedPad);
        Array.Clear(_fedPadPressed);
        Array.Clear(_axes);
        _fedLeft = _fedLeftPressed = false;
        _fedRight = false;
        _fedTouches.Clear();
    }

    /// <summary>Clears everything, fed state included, as a new context starts.</summary>
    public void Reset()
    {
        ReleaseAll();
        Array.Clear(_held);
        Array.Clear(_prevHeld);
        Array.Clear(_down);
        Array.Clear(_pad);
        Array.Clear(_prevPad);
        Array.Clear(_padDown);
        _left = _prevLeft = false;
        _right = _prevRight = false;
        _pointer = _prevPointer = _fedPointer = _mouseDelta = _fedMouseDelta = Vector2.Zero;
        _scroll = _fedScroll = 0f;
        _touches.Clear();
        _hasFedTouches = false;
        _pointerKnown = false;
        CursorLocked = false;
        MultiTouchEnabled = true;
        ScreenWidth = 1280;
        ScreenHeight = 720;
    }

    /// <summary>Latches the fed state for the frame that starts now.</summary>
    internal override void BeginFrame()
    {
        Array.Copy(_held, _prevHeld, _held.Length);
        Latch(_fedHeld, _fedPressed, _held, _prevHeld, _down);
        Array.Copy(_pad, _prevPad, _pad.Length);
        Latch(_fedPad, _fedPadPressed, _pad, _prevPad, _padDown);
        _prevPointer = _pointer;
        _pointer = _fedPointer;
        _prevLeft = _left;
        _left = _fedLeft || _fedLeftPressed;
        _fedLeftPressed = false;
        _prevRight = _right;
        _right = _fedRight;
        _mouseDelta = _fedMouseDelta;
        _fedMouseDelta = Vector2.Zero;
        _scroll = _fedScroll;
        _fedScroll = 0f;
        BuildTouches();
    }

    /// <summary>Held is what was fed or pressed since the last frame; down also counts a release and new press in one frame.</summary>
    private static void Latch(bool[] fed, bool[] pressed, bool[] held, bool[] prev, bool[] down)
    {
        for (var i = 0; i < fed.Length; i++)
        {
            held[i] = fed[i] || pressed[i];
            down[i] = pressed[i] || (held[i] && !prev[i]);
            pressed[i] = false;
        }
    }

    private void BuildTouches()
    {
        _touches.Clear();
        if (_hasFedTouches)
        {
            _touches.AddRange(_fedTouches);
            _hasFedTouches = false;
            _fedTouches.Clear();
            return;
        }
        if (_left && !_prevLeft) _touches.Add(new Touch(0, _pointer, Vector2.Zero, TouchPhase.Began));
        else if (_left) _touches.Add(new Touch(0, _pointer, _pointer - _prevPointer, _pointer == _prevPointer ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (_prevLeft) _touches.Add(new Touch(0, _pointer, _pointer - _prevPointer, TouchPhase.Ended));
    }
}
