using Parkway.Platform.Rendering;
using Xunit;

namespace Parkway.Platform.Tests.Rendering;

public sealed class RenderTextureTests
{
    /// <summary>A camera's picture takes the pixels it is shown at, keeping its shape so the camera's view stays the same.</summary>
    [Theory]
    [InlineData(256, 256, 200f, 200, 200)]
    [InlineData(256, 256, 300f, 300, 300)]
    [InlineData(512, 256, 128f, 256, 128)]
    [InlineData(256, 256, 3f, 16, 16)]
    [InlineData(256, 256, 5000f, 1024, 1024)]
    public void FitsTheShownHeightKeepingItsShape(int width, int height, float shown, int wantWidth, int wantHeight)
    {
        var texture = new RenderTexture(width, height);

        texture.FitToShownHeight(shown);

        Assert.Equal((wantWidth, wantHeight), (texture.Width, texture.Height));
    }
}
