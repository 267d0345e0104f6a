/*
 * Checks which control a pointer press reaches and when that becomes a click. UiFixture lays out
 * buttons that write their names to a shared list, and its Press, Release and Tap set the pointer
 * and run a frame, because the UI reacts to pointer changes during Engine.Frame. Drags are spelled
 * out as SetPointer with the button still down, followed by a frame. UiSystem.Click is the other
 * way in: it finds a button by name and needs neither pointer nor frame. The alias is needed
 * because inside Parkway.Platform the plain name Input means the namespace.
 */
using GameInput = Parkway.Platform.Input.Input;
using Xunit;

namespace Parkway.Platform.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Centres of the 100 x 100 controls placed at (100, 100) and (400, 100), so both points are
    /// well inside their targets.
    /// </summary>
    private static readonly Vector2 OnA = new(150, 150), OnB = new(450, 150);

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameButton()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        UiFixture.ButtonAt("A", canvas.Transform, 100, 100, 100, 100, clicks);
        UiFixture.ButtonAt("B", canvas.Transform, 400, 100, 100, 100, clicks);

        UiFixture.Press(OnA);
        Assert.Empty(clicks);
        UiFixture.Release(OnB);
        Assert.Empty(clicks);

        // Leaving the button with the pointer down does not lose the click: the press starts on B,
        // wanders to A, and counts because it ends on B. A gets nothing for being crossed.
        UiFixture.Press(OnB);
        GameInput.SetPointer(OnA, true);
        Engine.Frame(UiFixture.Dt);
        UiFixture.Release(OnB);
        Assert.Equal(new[] { "B" }, clicks);
    }

    [Fact]
    public void HoldControlHearsItsReleaseEvenOffItAndWhenHidden()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var log = new List<string>();
        var pedal = UiFixture.Box("Gas", canvas.Transform, 100, 100, 100, 100).AddComponent<PointerEvents>();
        pedal.OnPointerDown.Add(() => log.Add("down"));
        pedal.OnPointerUp.Add(() => log.Add("up"));

        UiFixture.Press(OnA);
        Assert.True(pedal.IsHeld);
        // The pointer leaves the pedal while down. The control still tracks it, 300 pixels to the
        // right of the press, and must not report "up" yet.
        GameInput.SetPointer(OnB, true);
        Engine.Frame(UiFixture.Dt);
        Assert.Equal(OnB - OnA, pedal.PointerPosition - pedal.PressPosition);
        Assert.Equal(new[] { "down" }, log);
        UiFixture.Release(OnB);
        Assert.Equal(new[] { "down", "up" }, log);

        UiFixture.Press(OnA);
        // Hiding a held control ends the hold at once, before another frame runs. The later
        // release must not add a second "up", so this press leaves exactly one "down" and one "up"
        // in the log.
        pedal.GameObject.SetActive(false);
        Assert.False(pedal.IsHeld);
        UiFixture.Release(OnA);
        Assert.Equal(new[] { "down", "up", "down", "up" }, log);
    }

    /// <summary>
    /// Pairs a way of stacking two controls with the button that should get the click. Each name
    /// must match a case in the test's switch, or no button is built.
    /// </summary>
    public static TheoryData<string, string> Layers => new()
    {
        { "later sibling", "Top" },
        { "child over parent", "Top" },
        { "sorting order beats hierarchy", "Top" },
        { "plain panel blocks", "" },
        { "non-target on top", "Bottom" },
        { "inactive on top", "Bottom" },
        { "disabled canvas on top", "Bottom" },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void TopmostTargetTakesThePress(string layering, string expected)
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        switch (layering)
        {
            case "later sibling":
                UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 100, 100, clicks);
                // The two buttons overlap from 120 to 200 on both axes, so the tap at (150, 150)
                // is inside both and only the order decides.
                UiFixture.ButtonAt("Top", canvas.Transform, 120, 120, 100, 100, clicks);
                break;
            case "child over parent":
                var parent = UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 200, 200, clicks);
                // The child's place is relative to its parent, so it covers 120 to 220 and the tap
                // is inside both.
                UiFixture.ButtonAt("Top", parent.Transform, 20, 20, 100, 100, clicks);
                break;
            case "sorting order beats hierarchy":
                var front = UiFixture.AddCanvas("Front", 5);
                // Top is built first and would lose by creation order, so a win here can only come
                // from its canvas's sorting order of 5 against 0.
                UiFixture.ButtonAt("Top", front.Transform, 100, 100, 100, 100, clicks);
                UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 100, 100, clicks);
                break;
            case "plain panel blocks":
                UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 100, 100, clicks);
                // A plain image is a raycast target unless told otherwise, and with no button on
                // it or above it in the hierarchy it swallows the press.
                UiFixture.Box("Panel", canvas.Transform, 0, 0, 1920, 1080);
                break;
            case "non-target on top":
                UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 100, 100, clicks);
                UiFixture.Box("Glass", canvas.Transform, 0, 0, 1920, 1080).GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "inactive on top":
                UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 100, 100, clicks);
                UiFixture.ButtonAt("Top", canvas.Transform, 100, 100, 100, 100, clicks).GameObject.SetActive(false);
                break;
            case "disabled canvas on top":
                var hidden = UiFixture.AddCanvas("Hidden", 9);
                UiFixture.ButtonAt("Top", hidden.Transform, 100, 100, 100, 100, clicks);
                // Order 9 would put this canvas in front, so Bottom gets the tap only if a
                // disabled canvas is left out of the search.
                hidden.Enabled = false;
                UiFixture.ButtonAt("Bottom", canvas.Transform, 100, 100, 100, 100, clicks);
                break;
        }

        UiFixture.Tap(OnA);

        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Fact]
    public void LabelOnAButtonPassesThePressToIt()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        var button = UiFixture.ButtonAt("Play", canvas.Transform, 100, 100, 100, 100, clicks);
        var label = new GameObject("Label");
        label.Transform.SetParent(button.Transform, false);
        label.AddComponent<RectTransform>().Stretch();
        // The text covers the whole button and takes the raycast itself, so the click arrives only
        // if the press is handed up to the parent that has a Button.
        label.AddComponent<Text>().RaycastTarget = true;

        UiFixture.Tap(OnA);

        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void NonInteractableButtonDoesNothingButClickByNameFindsTheLiveOne()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        var dead = UiFixture.ButtonAt("Home", canvas.Transform, 100, 100, 100, 100, clicks);
        dead.Interactable = false;

        UiFixture.Tap(OnA);
        Assert.Empty(clicks);
        // Click reports whether it found a button it could press, and one that is not interactable
        // does not count.
        Assert.False(UiSystem.Click("Home"));
        Assert.False(dead.IsPressed);

        var panel = UiFixture.Box("Pause", canvas.Transform, 0, 0, 10, 10);
        // A second button with the same name: the search has to pass over the dead "Home" and go
        // on to this one.
        UiFixture.ButtonAt("Home", panel.Transform, 0, 0, 10, 10, clicks);
        Assert.True(UiSystem.Click("Home"));
        // Hiding the parent is enough to take the button out of reach, though the button itself
        // was not switched off.
        panel.SetActive(false);
        Assert.False(UiSystem.Click("Home"));
        Assert.False(UiSystem.Click("NoSuchButton"));
        Assert.Equal(new[] { "Home" }, clicks);
    }

    [Fact]
    public void ClickByNameRunsThePressHandlersToo()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        var button = UiFixture.ButtonAt("Next", canvas.Transform, 0, 0, 10, 10, clicks);
        var presses = new List<string>();
        // PointerEvents sits on the same object as the Button. Both lists are read with no frame
        // in between, so Click must run the handlers before it returns.
        button.GameObject.AddComponent<PointerEvents>().OnPointerDown.Add(() => presses.Add("down"));

        Assert.True(UiSystem.Click("Next"));

        Assert.Equal(new[] { "down" }, presses);
        Assert.Equal(new[] { "Next" }, clicks);
    }
}
