namespace Parkway.Desktop.Ui;

/// <summary>A rect of a picture in its own pixels, top-left space.</summary>
internal readonly record struct CellRect(int X, int Y, int Width, int Height);

/// <summary>
/// Where a premultiplied picture has to be put on the screen, read off its pixels in cells of
/// <see cref="Cell"/> pixels: a fully see-through cell is left out, a cell whose every pixel is
/// opaque is solid (it needs no blending: it replaces what is under it), the rest are blended.
/// Cells of one kind side by side in a row, and rows of the same span one under the other,
/// merge into one rect, so a plate costs a few quads however many cells it covers.
/// </summary>
internal sealed class PictureCells
{
    public const int Cell = 8;
    private const byte Empty = 0, Mixed = 1, Opaque = 2;

    private readonly List<CellRect> _blended = new(512);
    private readonly List<CellRect> _solid = new(512);
    private List<int> _open = new(128), _next = new(128);
    private byte[] _row = new byte[256];

    public IReadOnlyList<CellRect> Blended => _blended;
    public IReadOnlyList<CellRect> Solid => _solid;
    public bool IsEmpty => _blended.Count == 0 && _solid.Count == 0;

    public void Clear()
    {
        _blended.Clear();
        _solid.Clear();
    }

    /// <summary>Reads an RGBA picture of width × height; texture rows come bottom row first.</summary>
    public void Read(ReadOnlySpan<byte> rgba, int width, int height, bool bottomFirst)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("fewer pixels than the picture's size", nameof(rgba));
        Clear();
        var columns = (width + Cell - 1) / Cell;
        if (_row.Length < columns) _row = new byte[columns];
        _open.Clear();
        for (var top = 0; top < height; top += Cell)
        {
            var h = Math.Min(Cell, height - top);
            for (var c = 0; c < columns; c++) _row[c] = Kind(rgba, width, height, bottomFirst, c * Cell, top, h);
            _next.Clear();
            var k = 0;
            var x = 0;
            while (x < columns)
            {
                var kind = _row[x];
                var from = x;
                while (x < columns && _row[x] == kind) x++;
                if (kind == Empty) continue;
                var left = from * Cell;
                var w = Math.Min(x * Cell, width) - left;
                Place(new CellRect(left, top, w, h), kind == Opaque, ref k);
            }
            (_open, _next) = (_next, _open);
        }
    }

    /// <summary>
    /// Grows the rect above (open, ending on this row) of the same kind and span, or starts one.
    /// Open rects are numbered with solid ones negative, in the order of their left edges.
    /// </summary>
    private void Place(CellRect span, bool solid, ref int k)
    {
        var list = solid ? _solid : _blended;
        while (k < _open.Count && At(_open[k]).X < span.X) k++;
        if (k < _open.Count && (_open[k] < 0) == solid)
        {
            var index = solid ? ~_open[k] : _open[k];
            var above = list[index];
            if (above.X == span.X && above.Width == span.Width && above.Y + above.Height == span.Y)
            {
                list[index] = above with { Height = above.Height + span.Height };
                _next.Add(_open[k++]);
                return;
            }
        }
        list.Add(span);
        _next.Add(solid ? ~(list.Count - 1) : list.Count - 1);
    }

    private CellRect At(int open) => open < 0 ? _solid[~open] : _blended[open];

    private static byte Kind(ReadOnlySpan<byte> rgba, int width, int height, bool bottomFirst, int left, int top, int h)
    {
        var w = Math.Min(Cell, width - left);
        bool any = false, all = true;
        for (var y = top; y < top + h; y++)
        {
            var row = bottomFirst ? height - 1 - y : y;
            var start = (row * width + left) * 4 + 3;
            for (var i = 0; i < w; i++)
            {
                var a = rgba[start + i * 4];
                any |= a != 0;
                all &= a == 255;
            }
            if (any && !all) return Mixed;
        }
        return !any ? Empty : all ? Opaque : Mixed;
    }
}
