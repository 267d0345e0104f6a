using Parkway.Generation.Sprites;
using Xunit;

namespace Parkway.Generation.Tests.Sprites;

public sealed class SpriteCanvasTests
{
    /// <summary>Canvases share pooled pixels: one made after another was painted must start blank, and a finished one takes no more paint.</summary>
    [Fact]
    public void A_canvas_starts_blank_after_another_was_painted_and_is_done_with_once_an_image()
    {
        var painted = new SpriteCanvas(300, 200);
        painted.Fill(Shapes.Circle(150f, 100f, 90f), SpriteColor.White);
        Assert.Contains(painted.ToRgba(), b => b != 0);

        Assert.All(new SpriteCanvas(300, 200).ToRgba(), b => Assert.Equal(0, b));

        var canvas = new SpriteCanvas(8, 8);
        canvas.ToRgba();
        Assert.Throws<InvalidOperationException>(() => canvas.AlphaAt(0, 0));
    }
}
