using System.Numerics;
using Parkway.Platform.Input;

namespace Parkway.Platform.UI;

/// <summary>
/// Keyboard and pad focus: Tab and the arrows (or the d-pad) walk the buttons a finger could
/// press now, Enter (or A) presses the focused one. The ring shows only once keys are used;
/// a pointer press hides it. While <see cref="KeyboardNavigation"/> is off (a car is driven
/// with those keys) nothing is focused.
/// </summary>
public static partial class UiSystem
{
    private static readonly List<Button> _focusable = new(64);
    private static readonly Comparison<Button> _readingOrder = ReadingOrder;
    private static bool _keyboardMode;

    /// <summary>The button the keys act on, or null.</summary>
    public static Button? FocusedButton { get; private set; }

    /// <summary>On unless the game claims the arrows and Enter for driving; reset with the engine.</summary>
    public static bool KeyboardNavigation { get; set; } = true;

    /// <summary>Where the focus ring goes: the focused button's drawn rect.</summary>
    public static bool TryGetFocusRect(out ScreenRect rect)
    {
        rect = default;
        var b = FocusedButton;
        if (b == null || b.IsDestroyed) return false;
        rect = RectOf(b);
        return !rect.IsEmpty;
    }

    /// <summary>Moves the focus to a button (tests, a screen that knows its first choice).</summary>
    public static void Focus(Button? button)
    {
        _keyboardMode = button != null;
        MoveFocus(button);
    }

    private static void MoveFocus(Button? button)
    {
        FocusedButton = button;
        if (button != null) ScrollIntoView(button);
    }

    private static void ResetFocus()
    {
        FocusedButton = null;
        _keyboardMode = false;
        KeyboardNavigation = true;
    }

    private static void ProcessFocus()
    {
        if (Input.Input.TouchCount > 0 && Input.Input.GetTouch(0).Phase == Input.TouchPhase.Began)
        {
            FocusedButton = null;
            _keyboardMode = false;
        }
        if (!KeyboardNavigation)
        {
            FocusedButton = null;
            return;
        }
        if (FocusedButton != null && !IsFocusable(FocusedButton)) FocusedButton = null;
        // Once keys are in use, a panel that opens shows its ring at once.
        if (_keyboardMode && FocusedButton == null) FocusedButton = FirstFocusable();

        var next = KeyBindings.Pressed(InputAction.FocusNext);
        var direction = next ? Vector2.Zero : PressedDirection();
        var confirm = KeyBindings.Pressed(InputAction.Confirm);
        if (!next && direction == Vector2.Zero && !confirm) return;

        if (FocusedButton == null)
        {
            _keyboardMode = true;
            CollectFocusable();
            // One button on show (START, OK): Enter presses it; otherwise the first key only shows the ring.
            // With nothing to focus yet (a page still popping in), the ring comes when a button does.
            if (confirm && _focusable.Count == 1) PressFocused(_focusable[0]);
            else MoveFocus(_focusable.Count > 0 ? _focusable[0] : null);
            return;
        }
        if (confirm) PressFocused(FocusedButton);
        else if (next) MoveFocus(Step(FocusedButton, ModifierShift() ? -1 : 1));
        else MoveFocus(Nearest(FocusedButton, direction) ?? FocusedButton);
    }

    private static bool ModifierShift() => KeyBindings.ModifierHeld(KeyCode.LeftShift);

    private static Vector2 PressedDirection()
    {
        if (KeyBindings.Pressed(InputAction.FocusUp)) return Vector2.UnitY;
        if (KeyBindings.Pressed(InputAction.FocusDown)) return -Vector2.UnitY;
        if (KeyBindings.Pressed(InputAction.FocusLeft)) return -Vector2.UnitX;
        if (KeyBindings.Pressed(InputAction.FocusRight)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>The same press and release a finger gives, so the button's own rules decide.</summary>
    private static void PressFocused(Button button)
    {
        FocusedButton = button;
        var go = button.GameObject;
        SendDown(go);
        SendUp(go);
        button.TryClick();
    }

    private static Button? FirstFocusable()
    {
        CollectFocusable();
        return _focusable.Count > 0 ? _focusable[0] : null;
    }

    private static Button? Step(Button from, int by)
    {
        CollectFocusable();
        if (_focusable.Count == 0) return null;
        var at = _focusable.IndexOf(from);
        if (at < 0) return _focusable[0];
        return _focusable[(at + by + _focusable.Count) % _focusable.Count];
    }

    /// <summary>The closest button whose centre lies that way; sideways distance counts double.</summary>
    private static Button? Nearest(Button from, Vector2 direction)
    {
        CollectFocusable();
        var origin = CentreOf(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _focusable.Count; i++)
        {
            var b = _focusable[i];
            if (ReferenceEquals(b, from)) continue;
            var d = CentreOf(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(direction.X != 0f ? d.Y : d.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }
}
