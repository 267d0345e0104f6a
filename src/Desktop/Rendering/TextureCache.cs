using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>Generated images uploaded once; the GPU texture rides on the image's backend handle.</summary>
internal sealed class TextureCache
{
    private sealed class Handle
    {
        public Texture2D Texture;
    }

    private readonly Dictionary<string, TextureImage?> _byName = new(StringComparer.Ordinal);
    private readonly List<Handle> _uploaded = new();

    /// <summary>
    /// Makes one small mipmapped texture and drops it: the driver's first mipmap build costs
    /// about 90 ms on software GL, once, and paid here at start-up it no longer lands in a
    /// world's first frame, where it held the full loading bar on the screen.
    /// </summary>
    public TextureCache()
    {
        var image = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.UnloadTexture(texture);
        Raylib.UnloadImage(image);
    }

    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture for a library name, or white when the name is null or unknown.</summary>
    public Texture2D ForName(string? name)
    {
        if (name == null) return White;
        if (!_byName.TryGetValue(name, out var image))
        {
            image = TextureLibrary.Get(name);
            _byName[name] = image;
        }
        return image == null ? White : Get(image);
    }

    public unsafe Texture2D Get(TextureImage image)
    {
        if (image.BackendHandle is Handle h) return h.Texture;
        var pin = GCHandle.Alloc(image.Rgba, GCHandleType.Pinned);
        Texture2D tex;
        try
        {
            var img = new Raylib_cs.Image
            {
                Data = (void*)pin.AddrOfPinnedObject(),
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(img);
        }
        finally
        {
            pin.Free();
        }
        if (image.Repeat)
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        }
        else
        {
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        }
        h = new Handle { Texture = tex };
        image.BackendHandle = h;
        _uploaded.Add(h);
        return tex;
    }

    public void Unload()
    {
        foreach (var h in _uploaded) Raylib.UnloadTexture(h.Texture);
        _uploaded.Clear();
        _byName.Clear();
    }
}
