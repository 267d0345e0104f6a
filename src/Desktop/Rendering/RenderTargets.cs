using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>Raylib render textures behind the engine's render textures, remade when the size changes.</summary>
internal sealed class RenderTargets
{
    private sealed class Handle
    {
        public RenderTexture2D Target;
        public int Width, Height;
    }

    private readonly List<Handle> _made = new();

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (texture.BackendHandle is Handle h && h.Width == texture.Width && h.Height == texture.Height) return h.Target;
        if (texture.BackendHandle is Handle old)
        {
            Raylib.UnloadRenderTexture(old.Target);
            _made.Remove(old);
        }
        h = new Handle
        {
            Target = Raylib.LoadRenderTexture(Math.Max(1, texture.Width), Math.Max(1, texture.Height)),
            Width = texture.Width,
            Height = texture.Height,
        };
        Raylib.SetTextureFilter(h.Target.Texture, TextureFilter.Bilinear);
        texture.BackendHandle = h;
        _made.Add(h);
        return h.Target;
    }

    /// <summary>The colour texture of an engine render texture, if a camera has drawn it.</summary>
    public static bool TryGetTexture(RenderTexture? texture, out Texture2D result)
    {
        if (texture?.BackendHandle is Handle h)
        {
            result = h.Target.Texture;
            return true;
        }
        result = default;
        return false;
    }

    public void Unload()
    {
        foreach (var h in _made) Raylib.UnloadRenderTexture(h.Target);
        _made.Clear();
    }
}
