/*
 * Checks how keyboard and gamepad move the focus between buttons and sliders and press them.
 * ThreeButtons builds a canvas with a known layout, Tap sends a key through the input state and
 * runs the frames that let UiSystem react, and Focused names the result. Clicks are collected in a
 * list by button name, so a test can tell moving the focus from pressing. UiSystem and the input
 * state are static, and the canvas fixture starts a new engine for each test.
 */
using GameInput = Parkway.Platform.Input.Input;
using Xunit;

namespace Parkway.Platform.Tests.UI;

/// <summary>Tab, arrows and Enter walk and press the buttons a finger could press.</summary>
public sealed class FocusTests
{
    /// <summary>
    /// One frame sees the key down and a second sees it up; without the second, two taps of the
    /// same key would look like one long press. A held key goes down first so that it already
    /// counts when the main key arrives.
    /// </summary>
    private static void Tap(KeyCode key, KeyCode held = KeyCode.None)
    {
        if (held != KeyCode.None) GameInput.SetKey(held, true);
        GameInput.SetKey(key, true);
        Engine.Frame(UiFixture.Dt);
        GameInput.SetKey(key, false);
        GameInput.SetKey(held, false);
        Engine.Frame(UiFixture.Dt);
    }

    private static string? Focused => UiSystem.Focused?.GameObject.Name;

    /// <summary>A and B in a top row, C under A, in reference pixels (y up).</summary>
    private static (Canvas canvas, List<string> clicks) ThreeButtons()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        // Created in the order C, B, A, so a walk that followed creation order instead of position
        // would fail the Tab test.
        UiFixture.ButtonAt("C", canvas.Transform, 100, 300, 200, 100, clicks);
        UiFixture.ButtonAt("B", canvas.Transform, 600, 700, 200, 100, clicks);
        UiFixture.ButtonAt("A", canvas.Transform, 100, 700, 200, 100, clicks);
        Engine.Frame(UiFixture.Dt);
        return (canvas, clicks);
    }

    [Fact]
    public void TabWalksInReadingOrderAndEnterPressesTheFocusedButton()
    {
        var (_, clicks) = ThreeButtons();
        var seen = new List<string?>();
        Tap(KeyCode.Tab);
        seen.Add(Focused);
        for (var i = 0; i < 3; i++)
        {
            Tap(KeyCode.Tab);
            seen.Add(Focused);
        }
        Tap(KeyCode.Tab, held: KeyCode.LeftShift);
        seen.Add(Focused);
        // Three steps on from A wrap round to A again, and Shift+Tab from there wraps backwards to
        // C.
        Assert.Equal(new[] { "A", "B", "C", "A", "C" }, seen);
        Assert.Empty(clicks);

        Tap(KeyCode.Return);
        Assert.Equal(new[] { "C" }, clicks);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, "B")]
    [InlineData(KeyCode.DownArrow, "C")]
    [InlineData(KeyCode.LeftArrow, "A")]
    [InlineData(KeyCode.UpArrow, "A")]
    public void ArrowsMoveToTheNearestButtonThatWay(KeyCode arrow, string expected)
    {
        ThreeButtons();
        Tap(KeyCode.Tab);
        Tap(arrow);
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void TheDpadAndAWorkAsArrowsAndEnter()
    {
        var (_, clicks) = ThreeButtons();
        Tap(KeyCode.Tab);
        GameInput.SetGamepadButton(GamepadButton.DPadRight, true);
        Engine.Frame(UiFixture.Dt);
        GameInput.SetGamepadButton(GamepadButton.DPadRight, false);
        // The direction is released and South goes down before the same frame; B already took the
        // focus in the frame before.
        GameInput.SetGamepadButton(GamepadButton.South, true);
        Engine.Frame(UiFixture.Dt);
        GameInput.SetGamepadButton(GamepadButton.South, false);
        Engine.Frame(UiFixture.Dt);
        Assert.Equal(new[] { "B" }, clicks);
    }

    [Fact]
    public void ACoveredButtonIsSkippedAndALoneButtonIsPressedByEnterAtOnce()
    {
        var (canvas, clicks) = ThreeButtons();
        // A panel's dimming sheet over everything but its own button.
        var sheet = UiFixture.Box("Sheet", canvas.Transform, 0, 0, 1920, 1080);
        var ok = UiFixture.ButtonAt("OK", sheet.Transform, 800, 100, 200, 100, clicks);
        Engine.Frame(UiFixture.Dt);
        // Enter comes without a Tab before it. With a single pressable button it both focuses and
        // presses that button, since the sheet hides the other three.
        Tap(KeyCode.Return);
        Assert.Equal(new[] { "OK" }, clicks);
        Assert.Same(ok, UiSystem.FocusedButton);
        Tap(KeyCode.Tab);
        Assert.Equal("OK", Focused);

        // When the panel goes, the ring moves to what is pressable now.
        sheet.SetActive(false);
        Engine.Frame(UiFixture.Dt);
        Assert.Equal("A", Focused);
    }

    [Fact]
    public void NoFocusWhileTheKeysDriveAndAPointerPressHidesTheRing()
    {
        var (_, clicks) = ThreeButtons();
        UiSystem.KeyboardNavigation = false;
        Tap(KeyCode.Tab);
        Tap(KeyCode.Return);
        Assert.Null(Focused);
        Assert.Empty(clicks);

        UiSystem.KeyboardNavigation = true;
        Tap(KeyCode.Tab);
        Assert.Equal("A", Focused);
        // The point lies on none of the buttons, so the press itself clears the focus, not a click
        // on another button.
        UiFixture.Tap(new Vector2(1500, 100));
        Assert.Null(Focused);
        Assert.False(UiSystem.TryGetFocusRect(out _));
    }

    [Fact]
    public void LeftAndRightMoveAFocusedSliderAndUpLeavesIt()
    {
        var (canvas, _) = ThreeButtons();
        var slider = UiFixture.Box("Volume", canvas.Transform, 100, 100, 400, 40).AddComponent<Slider>();
        slider.Value = 0.5f;
        Engine.Frame(UiFixture.Dt);
        Tap(KeyCode.Tab);
        // The slider spans y 100 to 140, below C at 300, so it takes two steps down from A to
        // reach it.
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal("Volume", Focused);
        Tap(KeyCode.RightArrow);
        Tap(KeyCode.RightArrow);
        Tap(KeyCode.LeftArrow);
        // Two steps right and one left leave one step of 0.05 above the starting 0.5.
        Assert.Equal(0.55f, slider.Value, 3);
        Tap(KeyCode.Return);
        Assert.Equal("Volume", Focused);
        Tap(KeyCode.UpArrow);
        Assert.Equal("C", Focused);
    }
}
