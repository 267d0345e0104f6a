using Parkway.Content.Sprites;
using Parkway.Generation.Sprites;
using Xunit;

namespace Parkway.Game.Tests.Content;

public sealed class SpriteCanvasTests
{
    /// <summary>Canvases share pooled pixels: one painted after another must start blank, and a finished one takes no more paint.</summary>
    [Fact]
    public void A_canvas_starts_blank_after_another_was_painted_and_is_done_with_once_an_image()
    {
        var first = PanelSprites.Panel(300, 200, 40f);
        var again = PanelSprites.Panel(300, 200, 40f);
        Assert.Equal(first.Rgba, again.Rgba);

        var blank = new SpriteCanvas(300, 200).ToImage();
        Assert.All(blank.Rgba, b => Assert.Equal(0, b));

        var canvas = new SpriteCanvas(8, 8);
        canvas.ToImage();
        Assert.Throws<InvalidOperationException>(() => canvas.AlphaAt(0, 0));
    }
}
