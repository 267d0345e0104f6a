using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Raylib render textures behind the engine's render textures, remade when the size changes.
/// Each has two: a camera draws into one while the interface shows the other, drawn the frame
/// before. Showing a picture drawn in the same frame makes a software renderer finish the whole
/// frame so far on the spot and start again, which cost more than the picture (the minimap
/// shows the car one frame late, 17 ms at 60 frames/s).
/// </summary>
internal sealed class RenderTargets
{
    private sealed class Handle
    {
        public RenderTexture2D Drawing, Shown;
        public bool HasShown;
        public int Width, Height, DrawnFrame = -1;
    }

    private readonly List<Handle> _made = new();

    /// <summary>The target a camera draws into this frame; the one drawn last frame becomes the one shown.</summary>
    public RenderTexture2D Get(RenderTexture texture, int frame)
    {
        if (texture.BackendHandle is not Handle h || h.Width != texture.Width || h.Height != texture.Height) h = Make(texture);
        if (h.DrawnFrame >= 0 && h.DrawnFrame != frame)
        {
            (h.Shown, h.Drawing) = (h.Drawing, h.Shown);
            h.HasShown = true;
        }
        h.DrawnFrame = frame;
        return h.Drawing;
    }

    private Handle Make(RenderTexture texture)
    {
        if (texture.BackendHandle is Handle old)
        {
            Unload(old);
            _made.Remove(old);
        }
        var h = new Handle { Drawing = Load(texture), Shown = Load(texture), Width = texture.Width, Height = texture.Height };
        texture.BackendHandle = h;
        _made.Add(h);
        return h;
    }

    private static RenderTexture2D Load(RenderTexture texture)
    {
        var target = Raylib.LoadRenderTexture(Math.Max(1, texture.Width), Math.Max(1, texture.Height));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>The colour texture of an engine render texture to show: last frame's picture, or this frame's before there is one.</summary>
    public static bool TryGetTexture(RenderTexture? texture, out Texture2D result)
    {
        if (texture?.BackendHandle is Handle h)
        {
            result = h.HasShown ? h.Shown.Texture : h.Drawing.Texture;
            return true;
        }
        result = default;
        return false;
    }

    private static void Unload(Handle h)
    {
        Raylib.UnloadRenderTexture(h.Drawing);
        Raylib.UnloadRenderTexture(h.Shown);
    }

    public void Unload()
    {
        foreach (var h in _made) Unload(h);
        _made.Clear();
    }
}
