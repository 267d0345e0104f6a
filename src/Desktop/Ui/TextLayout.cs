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

    public readonly List<byte[]> Lines = new();
    public readonly List<float> Widths = new();
    private byte[] _single = new byte[32];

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
        foreach (var paragraph in value.Split('\n'))
            Wrap(paragraph.TrimEnd('\r'), size, width, font);
    }

    /// <summary>The common case (a counter, a timer): one line that fits, laid out in a reused buffer.</summary>
    private bool TrySingleLine(string value, float size, float width, Font font)
    {
        if (value.Contains('\n')) return false;
        var needed = Encoding.UTF8.GetMaxByteCount(value.Length) + 1;
        if (_single.Length < needed) _single = new byte[Math.Max(needed, _single.Length * 2)];
        var n = Encoding.UTF8.GetBytes(value, _single);
        _single[n] = 0;
        var w = Measure(_single, size, font);
        if (w > width && value.Contains(' ')) return false;
        Lines.Add(_single);
        Widths.Add(w);
        return true;
    }

    private void Wrap(string paragraph, float size, float width, Font font)
    {
        var words = paragraph.Split(' ');
        var line = new StringBuilder();
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(candidate, size, font) > width)
            {
                Add(line.ToString(), size, font);
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        Add(line.ToString(), size, font);
    }

    private void Add(string line, float size, Font font)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        Lines.Add(bytes);
        Widths.Add(Measure(bytes, size, font));
    }

    private static float Measure(string s, float size, Font font)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, bytes);
        return Measure(bytes, size, font);
    }

    private static float Measure(byte[] utf8, float size, Font font)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing).X;
    }
}
