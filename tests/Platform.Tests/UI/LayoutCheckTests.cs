/*
 * Checks a search for interface elements that overlap or stick out of the window. Each row places
 * a second element on a 1920×1080 canvas next to two fixed buttons and states how many problems
 * UiLayoutCheck.FindProblems should report. The layout name picks the kind of element and any
 * extras in the switch and the two conditions after it, so a name changed in the table must be
 * changed there too.
 */
using Xunit;

namespace Parkway.Platform.Tests.UI;

public sealed class LayoutCheckTests
{
    /// <summary>Two buttons on a 1920×1080 canvas, the second placed by the case; some cases add a twist.</summary>
    public static TheoryData<string, float, float, int> Cases => new()
    {
        { "apart", 400, 100, 0 },
        { "touching edges", 300, 100, 0 },
        { "overlapping", 250, 120, 1 },
        { "past the right edge", 1850, 100, 1 },
        { "caption on its own button", 0, 0, 0 },
        { "overlay on that button", 250, 120, 0 },
        { "overlay on another button", 250, 120, 1 },
        { "overlay on anything", 250, 120, 0 },
        { "under a modal sheet", 250, 120, 0 },
        { "scrolled out of its view", 250, 120, 0 },
        { "empty text", 250, 120, 0 },
        { "slider overlapping", 250, 120, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NamesEveryElementOnAnotherOrOutsideTheWindow(string layout, float x, float y, int faults)
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        // Covers x 100 to 300 and y 100 to 200. A second button at x 300 only touches it, one at
        // 250, 120 overlaps it, and one at 1850 ends at 2050, outside the window.
        var first = UiFixture.ButtonAt("First", canvas.Transform, 100, 100, 200, 100, clicks).GameObject;
        var other = UiFixture.ButtonAt("Other", canvas.Transform, 1000, 600, 200, 100, clicks).GameObject;
        GameObject second;
        switch (layout)
        {
            case "caption on its own button":
                second = Label("Caption", first.Transform, "PLAY");
                break;
            // It lies over the first button but has no characters to show, so it does not count as
            // an overlap.
            case "empty text":
                second = Label("Blank", canvas.Transform, "");
                second.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);
                break;
            case "scrolled out of its view":
                var view = UiFixture.Box("View", canvas.Transform, 1400, 100, 300, 300);
                view.AddComponent<ScrollRect>();
                // Positions are relative to the view: 250 - 1400 gives -1150 and 120 - 100 - 400
                // gives -380, far outside its 300 by 300 area.
                second = UiFixture.ButtonAt("Tile", view.Transform, x - 1400, y - 100 - 400, 200, 100, clicks).GameObject;
                break;
            case "slider overlapping":
                second = UiFixture.Box("Volume", canvas.Transform, x, y, 200, 100);
                second.AddComponent<Slider>();
                break;
            default:
                second = UiFixture.ButtonAt("Second", canvas.Transform, x, y, 200, 100, clicks).GameObject;
                break;
        }
        // An overlay is excused for the object it names, or for whatever it covers when Over is
        // null. Naming the other button does not help, because the overlap is with the first.
        if (layout.StartsWith("overlay", StringComparison.Ordinal))
            second.AddComponent<UiOverlay>().Over = layout switch { "overlay on that button" => first, "overlay on another button" => other, _ => null };
        if (layout == "under a modal sheet")
        {
            // Added after the buttons so that it lies above them, which excuses their overlap. The
            // button that follows sits on the sheet and must not be reported either.
            var sheet = new GameObject("Sheet");
            sheet.Transform.SetParent(canvas.Transform, false);
            sheet.AddComponent<RectTransform>().Stretch();
            sheet.AddComponent<Image>();
            UiFixture.ButtonAt("OnTop", canvas.Transform, 600, 600, 200, 100, clicks);
        }

        var problems = UiLayoutCheck.FindProblems();

        // Assert.True is used so that a failure prints the problems found rather than two counts.
        Assert.True(problems.Count == faults, string.Join("\n", problems));
        if (faults > 0) Assert.Contains("Canvas/", problems[0], StringComparison.Ordinal);
    }

    private static GameObject Label(string name, Transform parent, string value)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // With anchors and pivot at zero, the position counts from the parent's lower left corner.
        // At 10, 10 and 150 by 60 the label fits inside a 200 by 100 button.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(10, 10);
        rt.SizeDelta = new Vector2(150, 60);
        go.AddComponent<Text>().Value = value;
        return go;
    }
}
