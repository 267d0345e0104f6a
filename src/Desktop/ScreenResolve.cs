using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>
/// The back buffer's picture as the window shows it. A multisampled window is resolved into a
/// plain target first: read straight, software GL gives one sample of each pixel, jagged and
/// with seams the window never shows.
/// </summary>
internal static unsafe partial class ScreenResolve
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    public static Raylib_cs.Image Load()
    {
        if (!GraphicsInfo.Multisampled()) return Raylib.LoadImageFromScreen();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
            Blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // A target's rows run bottom up, and its alpha is whatever blending left: the screen's is opaque.
            Raylib.ImageFlipVertical(ref image);
            var pixels = (byte*)image.Data;
            var count = image.Width * image.Height;
            for (var i = 0; i < count; i++) pixels[(i * 4) + 3] = 255;
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    // The binding's own BlitFramebuffer takes none of the native call's arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
