using System.Text;
using Raylib_cs;

namespace Parkway.Desktop.Ui;

/// <summary>
/// A text broken into lines that fit its rect, as UTF-8 for raylib, with each line's width.
/// Remade only when the value, the pixel size, the width or the font change, so a label that
/// stays the same costs nothing per frame.
/// </summary>
internal sealed unsafe class TextLayout
{
    public const float Spacing = 0f;
    public const float LineHeight = 1.15f;

    private string? _value;
    private float _size, _width;
    private uint _fontId;

    // Room for a few lines from the start: a label's first layout may come in play.
    public readonly List<byte[]> Lines = new(4);
    public readonly List<float> Widths = new(4);
    // Sized for a hint line, so a label whose text changes in play seldom outgrows them.
    private byte[] _single = new byte[64];
    private byte[] _text = new byte[64];
    private readonly List<(int From, int To)> _ranges = new();
    private readonly List<byte[]> _pool = new();

    public bool IsFor(string value, float size, float width, Font font) =>
        ReferenceEquals(value, _value) && size == _size && width == _width && font.Texture.Id == _fontId;

    public void Build(string value, float size, float width, Font font)
    {
        _value = value;
        _size = size;
        _width = width;
        _fontId = font.Texture.Id;
        Lines.Clear();
        Widths.Clear();
        if (TrySingleLine(value, size, width, font)) return;
        Wrap(value, size, width, font);
    }

    /// <summary>The common case (a counter, a timer): one line that fits, laid out in a reused buffer.</summary>
    private bool TrySingleLine(string value, float size, float width, Font font)
    {
        if (value.Contains('\n')) return false;
        var needed = Encoding.UTF8.GetByteCount(value) + 1;
        if (_single.Length < needed) _single = new byte[Math.Max(needed, _single.Length * 2)];
        var n = Encoding.UTF8.GetBytes(value, _single);
        _single[n] = 0;
        var w = Measure(_single, size, font);
        if (w > width && value.Contains(' ')) return false;
        Lines.Add(_single);
        Widths.Add(w);
        return true;
    }

    /// <summary>Text that needs breaking, laid out in reused buffers: a hint or a panel text that changes allocates nothing once its buffers have grown.</summary>
    private void Wrap(string value, float size, float width, Font font)
    {
        var needed = Encoding.UTF8.GetByteCount(value) + 1;
        if (_text.Length < needed) _text = new byte[Math.Max(needed, _text.Length * 2)];
        var n = Encoding.UTF8.GetBytes(value, _text);
        var measure = new FontMeasure(font, size);
        LineBreaker.Break(_text, n, width, ref measure, _ranges);
        for (var i = 0; i < _ranges.Count; i++)
        {
            var (from, to) = _ranges[i];
            var line = LineBuffer(i, to - from + 1);
            Array.Copy(_text, from, line, 0, to - from);
            line[to - from] = 0;
            Lines.Add(line);
            Widths.Add(measure.Measure(line, 0));
        }
    }

    private byte[] LineBuffer(int index, int length)
    {
        if (index < _pool.Count && _pool[index].Length >= length) return _pool[index];
        var made = new byte[Math.Max(32, (length + 31) & ~31)];
        if (index < _pool.Count) _pool[index] = made;
        else _pool.Add(made);
        return made;
    }

    private static float Measure(byte[] utf8, float size, Font font)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing).X;
    }
}
