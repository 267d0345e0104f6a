using Raylib_cs;

namespace Parkway.Desktop.Ui;

/// <summary>
/// The pictures of the interface's still runs. A run is first measured (its items note the
/// rects they would touch), then drawn into a render texture of that box's size only, copied
/// into a plain texture of the same size, and put on the screen each frame in the rects its
/// cells need (<see cref="PictureCells"/>): nothing where it is fully see-through, opaque
/// cells without blending. The picture holds colour already multiplied by its coverage, which
/// puts it on the screen exactly as the items drawn one by one would be.
/// </summary>
/// <remarks>
/// A software renderer remembers a render texture it drew into for as long as the batch of
/// work that drew it is kept, which can be for ever; showing such a texture then makes it
/// finish the whole frame drawn so far on the spot (5–30 ms of waiting on a loaded machine,
/// every frame). A plain texture was never drawn into, so showing it costs only its pixels.
/// The copy reads the whole render texture back, so it is kept to the run's box: a timer's
/// plate reads a few kilobytes, not the window.
/// </remarks>
internal sealed unsafe partial class HudCache
{
    /// <summary>Textures are sized in steps of this, so a picture that grows a little keeps its own.</summary>
    private const int Grain = 64;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private sealed class Picture
    {
        public RenderTexture2D Scratch;
        public Texture2D Texture;
        public int X, Y;
        public readonly PictureCells Cells = new();
    }

    private readonly Picture[] _pictures = new Picture[HudChanges.MaxSlots];
    private int _width, _height;
    private int _drawing = -1;
    private float _left, _top, _right, _bottom;

    public HudCache()
    {
        for (var i = 0; i < _pictures.Length; i++) _pictures[i] = new Picture();
    }

    /// <summary>True while a run is measured: its items note their rects and draw nothing.</summary>
    public bool Measuring { get; private set; }

    /// <summary>Starts measuring a run; every <see cref="Touch"/> until <see cref="Begin"/> counts.</summary>
    public void Measure()
    {
        Measuring = true;
        _left = _top = float.MaxValue;
        _right = _bottom = float.MinValue;
    }

    /// <summary>Ends a measure that was not followed by a picture (an error on the way).</summary>
    public void StopMeasuring() => Measuring = false;

    /// <summary>
    /// Notes pixels in this rect (raylib's top-left space) while measuring; false then, as the
    /// item is to draw nothing yet.
    /// </summary>
    public bool Touch(Rectangle r)
    {
        if (!Measuring) return true;
        _left = MathF.Min(_left, r.X);
        _top = MathF.Min(_top, r.Y);
        _right = MathF.Max(_right, r.X + r.Width);
        _bottom = MathF.Max(_bottom, r.Y + r.Height);
        return false;
    }

    /// <summary>
    /// Starts drawing a slot's picture afresh over the box just measured; false (and the slot
    /// shows nothing) when the run touches no pixel of the window. The interface draws into it
    /// until <see cref="End"/>.
    /// </summary>
    public bool Begin(int slot)
    {
        Measuring = false;
        var p = _pictures[slot];
        p.Cells.Clear();
        const int cell = PictureCells.Cell;
        // A pixel of slack, as an edge's smoothing may reach past the rect.
        var x0 = Math.Clamp((int)MathF.Floor((_left - 1f) / cell) * cell, 0, _width);
        var y0 = Math.Clamp((int)MathF.Floor((_top - 1f) / cell) * cell, 0, _height);
        var x1 = Math.Clamp((int)MathF.Ceiling((_right + 1f) / cell) * cell, 0, _width);
        var y1 = Math.Clamp((int)MathF.Ceiling((_bottom + 1f) / cell) * cell, 0, _height);
        if (_right < _left || x1 <= x0 || y1 <= y0) return false;
        Fit(p, RoundUp(x1 - x0), RoundUp(y1 - y0));
        p.X = x0;
        p.Y = y0;
        Raylib.BeginTextureMode(p.Scratch);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Whole pixels, so every edge falls as it does on the screen.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Translatef(-x0, -y0, 0f);
        // Colour blends as on the screen; coverage adds up, so the picture is premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _drawing = slot;
        return true;
    }

    private static int RoundUp(int size) => (size + Grain - 1) / Grain * Grain;

    private static void Fit(Picture p, int width, int height)
    {
        if (p.Scratch.Texture.Width == width && p.Scratch.Texture.Height == height) return;
        Unload(p);
        p.Scratch = Raylib.LoadRenderTexture(width, height);
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        p.Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Ends the picture, copies it into the slot's own texture and reads which cells it needs.</summary>
    public void End()
    {
        if (_drawing < 0) return;
        var p = _pictures[_drawing];
        _drawing = -1;
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        int w = p.Scratch.Texture.Width, h = p.Scratch.Texture.Height;
        var pixels = (byte*)Rlgl.ReadTexturePixels(p.Scratch.Texture.Id, w, h, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return;
        try
        {
            p.Cells.Read(new ReadOnlySpan<byte>(pixels, w * h * 4), w, h, bottomFirst: true);
            if (!p.Cells.IsEmpty) Rlgl.UpdateTexture(p.Texture.Id, 0, 0, w, h, PixelFormat.UncompressedR8G8B8A8, pixels);
        }
        finally { Raylib.MemFree(pixels); }
    }

    /// <summary>Called each frame: a new window size drops every picture; they are drawn again at the new size.</summary>
    public void Fit(int width, int height)
    {
        if (width == _width && height == _height) return;
        Unload();
        _width = width;
        _height = height;
    }

    public void Unload()
    {
        foreach (var p in _pictures) Unload(p);
    }

    private static void Unload(Picture p)
    {
        if (p.Scratch.Id != 0) Raylib.UnloadRenderTexture(p.Scratch);
        if (p.Texture.Id != 0) Raylib.UnloadTexture(p.Texture);
        p.Scratch = default;
        p.Texture = default;
        p.Cells.Clear();
    }
}
