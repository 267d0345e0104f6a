using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>Where painted sprites become the engine's images: the pixel array is handed over, not copied.</summary>
public static class SpriteImages
{
    public static TextureImage ToImage(this SpriteCanvas canvas)
    {
        var rgba = canvas.ToRgba();
        return new TextureImage(canvas.Width, canvas.Height, rgba);
    }
}
