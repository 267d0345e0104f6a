using Raylib_cs;

namespace Parkway.Desktop.Ui;

/// <summary>
/// The pictures of the interface's still runs: drawn into a scratch render texture when a run
/// changes, copied into a plain texture of their own, then put on the screen each frame, only
/// in the tiles of 16 pixels where the picture is not fully see-through, so the rest of the
/// window costs nothing. The picture holds colour already multiplied by its coverage, which puts it
/// on the screen exactly as the items drawn one by one would be.
/// </summary>
/// <remarks>
/// A software renderer remembers a render texture it drew into for as long as the batch of
/// work that drew it is kept, which can be for ever; showing such a texture then makes it
/// finish the whole frame drawn so far on the spot (5–30 ms of waiting on a loaded machine,
/// every frame). A plain texture was never drawn into, so showing it costs only its pixels.
/// </remarks>
internal sealed unsafe class HudCache
{
    private const int Tile = 16;
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly Texture2D[] _pictures = new Texture2D[HudChanges.MaxSlots];
    private readonly bool[][] _covered = new bool[HudChanges.MaxSlots][];
    private RenderTexture2D _scratch;
    private int _columns, _rows, _width, _height;
    private int _drawing = -1;

    /// <summary>Starts drawing a slot's picture afresh; the interface draws into it until <see cref="End"/>.</summary>
    public void Begin(int slot)
    {
        if (_scratch.Id == 0) _scratch = Raylib.LoadRenderTexture(_width, _height);
        Array.Clear(_covered[slot]);
        Raylib.BeginTextureMode(_scratch);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as on the screen; coverage adds up, so the picture is premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _drawing = slot;
    }

    /// <summary>Ends the picture and copies the rows it drew on into the slot's own texture.</summary>
    public void End()
    {
        if (_drawing < 0) return;
        var slot = _drawing;
        _drawing = -1;
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (!TouchedRows(_covered[slot], out var top, out var bottom)) return;
        if (_pictures[slot].Id == 0) _pictures[slot] = MakePicture();
        var pixels = (byte*)Rlgl.ReadTexturePixels(_scratch.Texture.Id, _width, _height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels == null) return;
        KeepDrawnTiles(_covered[slot], pixels);
        // Texture rows are stored bottom row first.
        var first = _height - bottom;
        Rlgl.UpdateTexture(_pictures[slot].Id, 0, first, _width, bottom - top, PixelFormat.UncompressedR8G8B8A8, pixels + (long)first * _width * 4);
        Raylib.MemFree(pixels);
    }

    /// <summary>Leaves out the touched tiles the picture left fully see-through (a round button's corners, a text's gaps).</summary>
    private void KeepDrawnTiles(bool[] covered, byte* pixels)
    {
        for (var ty = 0; ty < _rows; ty++)
            for (var tx = 0; tx < _columns; tx++)
            {
                ref var tile = ref covered[ty * _columns + tx];
                if (tile) tile = AnyPixel(pixels, tx * Tile, ty * Tile);
            }
    }

    private bool AnyPixel(byte* pixels, int left, int top)
    {
        var right = Math.Min(left + Tile, _width);
        var bottom = Math.Min(top + Tile, _height);
        for (var y = top; y < bottom; y++)
        {
            // Texture rows are stored bottom row first; alpha is each pixel's fourth byte.
            var row = pixels + ((long)(_height - 1 - y) * _width * 4) + 3;
            for (var x = left; x < right; x++)
                if (row[x * 4] != 0) return true;
        }
        return false;
    }

    private Texture2D MakePicture()
    {
        var id = Rlgl.LoadTexture(null, _width, _height, PixelFormat.UncompressedR8G8B8A8, 1);
        return new Texture2D { Id = id, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The pixel rows (top-left space) between the first and last row of touched tiles.</summary>
    private bool TouchedRows(bool[] covered, out int top, out int bottom)
    {
        top = -1;
        bottom = 0;
        for (var y = 0; y < _rows; y++)
            for (var x = 0; x < _columns; x++)
            {
                if (!covered[y * _columns + x]) continue;
                if (top < 0) top = y * Tile;
                bottom = Math.Min((y + 1) * Tile, _height);
                break;
            }
        return top >= 0;
    }

    /// <summary>Notes that the picture being drawn has pixels in this rect (raylib's top-left space).</summary>
    public void Touch(Rectangle r)
    {
        if (_drawing < 0) return;
        var covered = _covered[_drawing];
        var x0 = Math.Max(0, (int)MathF.Floor((r.X - 1f) / Tile));
        var y0 = Math.Max(0, (int)MathF.Floor((r.Y - 1f) / Tile));
        var x1 = Math.Min(_columns - 1, (int)MathF.Floor((r.X + r.Width + 1f) / Tile));
        var y1 = Math.Min(_rows - 1, (int)MathF.Floor((r.Y + r.Height + 1f) / Tile));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++) covered[y * _columns + x] = true;
    }

    /// <summary>Puts a slot's picture on the screen: one quad per row of touched tiles.</summary>
    public void Draw(int slot)
    {
        var covered = _covered[slot];
        var tex = _pictures[slot];
        if (tex.Id == 0) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var y = 0; y < _rows; y++)
        {
            var x = 0;
            while (x < _columns)
            {
                if (!covered[y * _columns + x]) { x++; continue; }
                var from = x;
                while (x < _columns && covered[y * _columns + x]) x++;
                var left = from * Tile;
                var top = y * Tile;
                var w = Math.Min(x * Tile, _width) - left;
                var h = Math.Min(top + Tile, _height) - top;
                var source = new Rectangle(left, _height - top - h, w, -h);
                Raylib.DrawTexturePro(tex, source, new Rectangle(left, top, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
        }
        Raylib.EndBlendMode();
    }

    /// <summary>Called each frame: a new window size drops every picture; they are drawn again at the new size.</summary>
    public void Fit(int width, int height)
    {
        if (width == _width && height == _height) return;
        Unload();
        _width = width;
        _height = height;
        _columns = (width + Tile - 1) / Tile;
        _rows = (height + Tile - 1) / Tile;
        for (var i = 0; i < _covered.Length; i++) _covered[i] = new bool[_columns * _rows];
    }

    public void Unload()
    {
        if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
        _scratch = default;
        for (var i = 0; i < _pictures.Length; i++)
        {
            if (_pictures[i].Id != 0) Raylib.UnloadTexture(_pictures[i]);
            _pictures[i] = default;
        }
    }
}
