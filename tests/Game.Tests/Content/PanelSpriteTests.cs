using Parkway.Content.Sprites;
using Xunit;

namespace Parkway.Game.Tests.Content;

public sealed class PanelSpriteTests
{
    /// <summary>Panels are painted on pooled pixels: the second of two alike must not show what the first left there.</summary>
    [Fact]
    public void A_panel_painted_twice_comes_out_the_same()
    {
        var first = PanelSprites.Panel(300, 200, 40f);
        var again = PanelSprites.Panel(300, 200, 40f);
        Assert.Equal(first.Rgba, again.Rgba);
    }
}
