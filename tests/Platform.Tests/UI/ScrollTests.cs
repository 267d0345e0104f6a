/*
 * Checks how a ScrollRect turns pointer drags into content movement, and which draw items carry
 * its clip. The content is 3000 wide in a viewport of 1000, so its anchored x runs from 0 to -2000
 * and HorizontalNormalizedPosition maps that range to 0 to 1. A drag is a press, a moved pointer
 * with a frame, and a release.
 */
using GameInput = Parkway.Platform.Input.Input;
using Xunit;

namespace Parkway.Platform.Tests.UI;

public sealed class ScrollTests
{
    [Fact]
    public void DraggingScrollsTheContentWithinItsEndsAndCancelsTheClick()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var clicks = new List<string>();
        var viewport = UiFixture.Box("Viewport", canvas.Transform, 0, 0, 1000, 200);
        var content = UiFixture.Box("Content", viewport.Transform, 0, 0, 3000, 200).GetComponent<RectTransform>()!;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        UiFixture.ButtonAt("1", content.Transform, 100, 50, 200, 100, clicks);

        // The content follows the pointer by -100, so the button is under it again at the release.
        // Only the drag can have cancelled the click. The normalized position is 100 / 2000 =
        // 0.05.
        UiFixture.Press(new Vector2(200, 100));
        GameInput.SetPointer(new Vector2(100, 100), true);
        Engine.Frame(UiFixture.Dt);
        UiFixture.Release(new Vector2(100, 100));

        Assert.Empty(clicks);
        Assert.Equal(-100f, content.AnchoredPosition.X, 3);
        Assert.Equal(0.05f, scroll.HorizontalNormalizedPosition, 3);

        UiFixture.Press(new Vector2(500, 100));
        // A drag of +400 from -100 would reach 300, but the content stops at its left end, 0.
        GameInput.SetPointer(new Vector2(900, 100), true);
        Engine.Frame(UiFixture.Dt);
        UiFixture.Release(new Vector2(900, 100));
        Assert.Equal(0f, content.AnchoredPosition.X, 3);

        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-2000f, content.AnchoredPosition.X, 3);

        // At the far end the button lies around x = -1800, so the same tap misses it. Scrolled
        // back it is hit, which also shows that the cancelled click left nothing behind.
        UiFixture.Tap(new Vector2(200, 100));
        Assert.Empty(clicks);
        scroll.HorizontalNormalizedPosition = 0f;
        UiFixture.Tap(new Vector2(200, 100));
        Assert.Equal(new[] { "1" }, clicks);
    }

    /// <summary>The draw list names the scroll view that cuts each item off, so the renderer never searches for it.</summary>
    [Fact]
    public void DrawItemsInsideAScrollViewCarryItsClipAndOthersNone()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var viewport = UiFixture.Box("Viewport", canvas.Transform, 0, 0, 1000, 200);
        var content = UiFixture.Box("Content", viewport.Transform, 0, 0, 3000, 200);
        UiFixture.Box("Tile", content.Transform, 10, 10, 100, 100);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        UiFixture.Box("Outside", canvas.Transform, 0, 300, 100, 100);

        var items = new List<UiDrawItem>();
        UiSystem.CollectDrawList(items);

        var clips = items.ConvertAll(i => (i.Graphic.Name, i.Clip));
        // The viewport's own image carries the clip too, not just what lies under the content.
        Assert.Equal(new (string, ScrollRect?)[] { ("Viewport", scroll), ("Content", scroll), ("Tile", scroll), ("Outside", null) }, clips);
    }
}
