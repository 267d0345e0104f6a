using Raylib_cs;

namespace Parkway.Desktop.Ui;

/// <summary>Widths of UTF-8 runs in one font at one pixel size, as raylib draws them.</summary>
internal readonly unsafe struct FontMeasure : ILineMeasure
{
    private readonly Font _font;
    private readonly float _size;

    public FontMeasure(Font font, float size)
    {
        _font = font;
        _size = size;
    }

    public float Measure(byte[] utf8, int from)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(_font, (sbyte*)(p + from), _size, TextLayout.Spacing).X;
    }
}
