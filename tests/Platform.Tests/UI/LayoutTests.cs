/*
 * Checks where UI rectangles land on the screen and which items the draw list holds, in what
 * order. A test builds an engine and canvas through UiFixture, arranges RectTransforms, then reads
 * GetScreenRect or the list that UiSystem.CollectDrawList fills. No frame is run in between, so
 * both must answer from the hierarchy as it stands at the call. Screen rects are in window pixels
 * from the bottom left, while positions and sizes are set in reference pixels.
 */
using Xunit;

namespace Parkway.Platform.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Columns are window width, window height, layout name, then the expected x, y, width and
    /// height. The scale is the smaller of width / 1920 and height / 1080: 2560 x 1080 gives
    /// min(1.333, 1) = 1, so "top right" starts at 2560 - 30 - 100 = 2430.
    /// </summary>
    public static TheoryData<int, int, string, float, float, float, float> Rects => new()
    {
        // At the reference size one reference pixel is one screen pixel.
        { 1920, 1080, "corner", 10, 20, 100, 50 },
        { 1920, 1080, "centre", 910, 515, 100, 50 },
        { 1920, 1080, "stretch", 40, 30, 1840, 1020 },
        { 1920, 1080, "top right", 1790, 1030, 100, 50 },
        { 1920, 1080, "popped", 935, 527.5f, 50, 25 },
        // 1280 x 720 is the same aspect: a uniform 2/3.
        { 1280, 720, "corner", 6.6667f, 13.3333f, 66.6667f, 33.3333f },
        { 1280, 720, "centre", 606.6667f, 343.3333f, 66.6667f, 33.3333f },
        { 1280, 720, "stretch", 26.6667f, 20, 1226.6667f, 680 },
        { 1280, 720, "top right", 1193.3333f, 686.6667f, 66.6667f, 33.3333f },
        // Other shapes keep the whole reference rect: a square takes 1000/1920, the narrower ratio,
        { 1000, 1000, "centre", 473.9583f, 486.9792f, 52.0833f, 26.0417f },
        // and a wide window keeps the height's scale of 1 and gains room at the sides.
        { 2560, 1080, "centre", 1230, 515, 100, 50 },
        { 2560, 1080, "top right", 2430, 1030, 100, 50 },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void ScreenRectFollowsAnchorsPivotScaleAndWindow(int w, int h, string layout, float x, float y, float width, float height)
    {
        var canvas = UiFixture.NewEngineWithCanvas(w, h);
        var go = new GameObject("Box");
        go.Transform.SetParent(canvas.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(100, 50);
        // The layout name must match a case: an unknown one would leave the box as built and test
        // it as "centre".
        switch (layout)
        {
            case "corner":
                rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
                rt.AnchoredPosition = new Vector2(10, 20);
                break;
            // Nothing is set, so this row pins the defaults of a new RectTransform: anchors and
            // pivot in the middle, giving 960 - 50 = 910 and 540 - 25 = 515.
            case "centre":
                break;
            case "stretch":
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = Vector2.One;
                // With the anchors apart, SizeDelta is added to the parent's size: 1920 - 80 =
                // 1840 wide, which the centred pivot splits into 40 on either side.
                rt.SizeDelta = new Vector2(-80, -60);
                rt.AnchoredPosition = Vector2.Zero;
                break;
            case "top right":
                rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
                rt.AnchoredPosition = new Vector2(-30, 0);
                break;
            case "popped":
                rt.Pivot = new Vector2(0.5f, 0.5f);
                // Scaling works about the pivot, so the middle stays at (960, 540) and the left
                // edge moves to 960 - 25 = 935.
                go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                break;
        }

        var r = rt.GetScreenRect();

        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(width, r.Width, 3);
        Assert.Equal(height, r.Height, 3);
    }

    [Fact]
    public void ScaleOfAParentShrinksItsChildrenAndZeroHidesThem()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var panel = UiFixture.Box("Panel", canvas.Transform, 100, 100, 400, 400);
        var part = UiFixture.Box("Part", panel.Transform, 200, 200, 100, 100);
        panel.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;

        // The pivot corner stays at (100, 100) and the child's offset shrinks with its size: 100 +
        // 200 * 0.5 = 200, and 100 * 0.5 = 50.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new ScreenRect(200, 200, 50, 50), part.GetComponent<RectTransform>()!.GetScreenRect());

        // A zero scale must drop the panel as well as its child, hence the empty list.
        panel.Transform.LocalScale = Vector3.Zero;
        var items = new List<UiDrawItem>();
        UiSystem.CollectDrawList(items);
        Assert.Empty(items);
    }

    [Fact]
    public void APictureScaledDownByAPopInReportsTheHeightItComesToRestAt()
    {
        var canvas = UiFixture.NewEngineWithCanvas(1280, 720);
        var panel = UiFixture.Box("Panel", canvas.Transform, 100, 100, 400, 400);
        var picture = UiFixture.Box("Picture", panel.Transform, 0, 0, 300, 300);
        panel.Transform.LocalScale = new Vector3(0.05f, 0.05f, 1f);

        var items = new List<UiDrawItem>();
        UiSystem.CollectDrawList(items);

        var item = items.Find(i => i.Graphic.GameObject == picture);
        // The canvas scale is 720 / 1080, so the picture rests at 200 pixels high and is drawn at
        // 200 * 0.05 = 10 for now. RestingHeight leaves the parent's scale out.
        Assert.Equal(300f * 720f / 1080f * 0.05f, item.Rect.Height, 3);
        Assert.Equal(300f * 720f / 1080f, item.RestingHeight, 3);
    }

    [Fact]
    public void DrawListRunsCanvasesByOrderThenDepthFirst()
    {
        var canvas = UiFixture.NewEngineWithCanvas(sortingOrder: 2);
        var back = UiFixture.AddCanvas("Back", -1);
        UiFixture.Box("Behind", back.Transform, 0, 0, 10, 10);
        var a = UiFixture.Box("A", canvas.Transform, 0, 0, 10, 10);
        UiFixture.Box("A1", a.Transform, 0, 0, 10, 10);
        UiFixture.Box("B", canvas.Transform, 0, 0, 10, 10);
        // A canvas nested under A keeps its own place in the order: 5 comes after 2, so Pedal is
        // drawn after B although its parent A comes before B.
        var nested = UiFixture.AddCanvas("Controls", 5);
        nested.Transform.SetParent(a.Transform, false);
        nested.GetComponent<RectTransform>()!.Stretch();
        UiFixture.Box("Pedal", nested.Transform, 1, 1, 2, 2);
        // An inactive object must be missing from the list altogether.
        UiFixture.Box("Off", canvas.Transform, 0, 0, 10, 10).SetActive(false);

        var items = new List<UiDrawItem>();
        UiSystem.CollectDrawList(items);

        var names = items.ConvertAll(i => i.Graphic.Name);
        Assert.Equal(new[] { "Behind", "A", "A1", "B", "Pedal" }, names);
        Assert.Equal(new ScreenRect(1, 1, 2, 2), items[^1].Rect);
    }
}
