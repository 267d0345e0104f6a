using Raylib_cs;

namespace Parkway.Desktop.Release;

/// <summary>Gives the window the game's own icon, the same picture the release's icon files hold.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static unsafe void Set()
    {
        var picture = AppIcon.Paint(Size);
        fixed (byte* pixels = picture.Rgba)
        {
            // The window system copies the pixels; the image only lends them for the call.
            var image = new Raylib_cs.Image { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
