using System.Numerics;
using Parkway.Platform.Input;

namespace Parkway.Platform.UI;

/// <summary>
/// Keyboard and pad focus: Tab and the arrows (or the d-pad) walk the buttons and sliders a
/// finger could press now, Enter (or A) presses the focused button, left and right move a
/// focused slider. The ring shows only once keys are used; a pointer press hides it. While <see cref="KeyboardNavigation"/> is off (a car is driven
/// with those keys) nothing is focused.
/// </summary>
public static partial class UiSystem
{
    private static readonly Comparison<Behaviour> ByReadingOrder = ReadingOrder;

    /// <summary>The button or slider the keys act on, or null.</summary>
    public static Behaviour? Focused { get => S.Focused; private set => S.Focused = value; }

    /// <summary>The focused control when it is a button.</summary>
    public static Button? FocusedButton => Focused as Button;

    /// <summary>On unless the game claims the arrows and Enter for driving; on again in a new context.</summary>
    public static bool KeyboardNavigation { get => S.KeyboardNavigation; set => S.KeyboardNavigation = value; }

    /// <summary>
    /// The control a page would have the first key land on (the level strip's selected tile);
    /// while it is gone or hidden the first key lands on the first control in reading order.
    /// </summary>
    public static Behaviour? FirstFocus { get => S.FirstFocus; set => S.FirstFocus = value; }

    /// <summary>Where the focus ring goes: the focused button's drawn rect.</summary>
    public static bool TryGetFocusRect(out ScreenRect rect)
    {
        rect = default;
        var b = Focused;
        if (b == null || b.IsDestroyed) return false;
        rect = RectOf(b);
        return !rect.IsEmpty;
    }

    /// <summary>Moves the focus to a button or slider (tests, a screen that knows its first choice).</summary>
    public static void Focus(Behaviour? control)
    {
        S.KeyboardMode = control != null;
        MoveFocus(control);
    }

    private static void MoveFocus(Behaviour? control)
    {
        Focused = control;
        if (control != null) ScrollIntoView(control);
    }

    private static void ProcessFocus()
    {
        if (Input.Input.TouchCount > 0 && Input.Input.GetTouch(0).Phase == Input.TouchPhase.Began)
        {
            Focused = null;
            S.KeyboardMode = false;
        }
        if (!KeyboardNavigation)
        {
            Focused = null;
            return;
        }
        if (Focused != null && !IsFocusable(Focused)) Focused = null;
        // Once keys are in use, a panel that opens shows its ring at once.
        if (S.KeyboardMode && Focused == null) Focused = FirstFocusable();

        var next = KeyBindings.Pressed(InputAction.FocusNext);
        var direction = next ? Vector2.Zero : PressedDirection();
        var confirm = KeyBindings.Pressed(InputAction.Confirm);
        if (!next && direction == Vector2.Zero && !confirm) return;

        if (Focused == null)
        {
            S.KeyboardMode = true;
            CollectFocusable();
            // One button on show (START, OK): Enter presses it; otherwise the first key only shows the ring.
            // With nothing to focus yet (a page still popping in), the ring comes when a button does.
            if (confirm && S.Focusable.Count == 1) PressFocused(S.Focusable[0]);
            else MoveFocus(FirstOfCollected());
            return;
        }
        if (confirm) PressFocused(Focused);
        else if (next) MoveFocus(Step(Focused, ModifierShift() ? -1 : 1));
        // Left and right move a focused slider's value; up and down leave it.
        else if (Focused is Slider slider && direction.Y == 0f) slider.Step((int)direction.X);
        else MoveFocus(Nearest(Focused, direction) ?? Focused);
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

    /// <summary>The same press and release a finger gives, so the button's own rules decide. A slider takes no press.</summary>
    private static void PressFocused(Behaviour control)
    {
        Focused = control;
        if (control is not Button button) return;
        var go = button.GameObject;
        SendDown(go);
        SendUp(go);
        button.TryClick();
    }

    private static Behaviour? FirstFocusable()
    {
        CollectFocusable();
        return FirstOfCollected();
    }

    private static Behaviour? FirstOfCollected()
    {
        var wanted = S.FirstFocus;
        if (wanted != null && !wanted.IsDestroyed && S.Focusable.Contains(wanted)) return wanted;
        return S.Focusable.Count > 0 ? S.Focusable[0] : null;
    }

    private static Behaviour? Step(Behaviour from, int by)
    {
        CollectFocusable();
        if (S.Focusable.Count == 0) return null;
        var at = S.Focusable.IndexOf(from);
        if (at < 0) return S.Focusable[0];
        return S.Focusable[(at + by + S.Focusable.Count) % S.Focusable.Count];
    }

    /// <summary>
    /// The closest control whose centre lies that way: the gap between the rects along the
    /// move, plus twice the gap across it (none when they overlap sideways, so a wide slider
    /// goes down to the box under it rather than to a nearer-centred button off to the side).
    /// </summary>
    private static Behaviour? Nearest(Behaviour from, Vector2 direction)
    {
        CollectFocusable();
        var origin = RectOf(from);
        Behaviour? best = null;
        var bestScore = float.MaxValue;
        var vertical = direction.X == 0f;
        for (var i = 0; i < S.Focusable.Count; i++)
        {
            var b = S.Focusable[i];
            if (ReferenceEquals(b, from)) continue;
            var rect = RectOf(b);
            var d = rect.Center - origin.Center;
            if (Vector2.Dot(d, direction) <= 1f) continue;
            var along = vertical ? Gap(origin.Y, origin.YMax, rect.Y, rect.YMax) : Gap(origin.X, origin.XMax, rect.X, rect.XMax);
            var across = vertical ? Gap(origin.X, origin.XMax, rect.X, rect.XMax) : Gap(origin.Y, origin.YMax, rect.Y, rect.YMax);
            var centreAcross = MathF.Abs(vertical ? d.X : d.Y);
            var score = along + 2f * across + 0.1f * centreAcross;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    /// <summary>The empty space between two spans, 0 when they overlap.</summary>
    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(aMin, bMin) - MathF.Min(aMax, bMax));
}
