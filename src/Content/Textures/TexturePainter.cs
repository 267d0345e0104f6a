/*
 * Paints into one byte buffer, four bytes a pixel, rows from the top. Rect clips and calls Set for
 * each pixel, Grain then varies what is there, and ToImage wraps the buffer.
 */
namespace Parkway.Content.Textures;

/// <summary>A tiny RGBA canvas for generated textures.</summary>
public sealed class TexturePainter
{
    private readonly byte[] _rgba;

    public TexturePainter(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public void Fill(Color c) => Rect(0, 0, Width, Height, c);

    /// <summary>
    /// Clips to the canvas: x = -2 with w = 5 paints columns 0 to 2, and a zero or negative size
    /// paints nothing.
    /// </summary>
    public void Rect(int x, int y, int w, int h, Color c)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
                Set(i, j, c);
    }

    /// <summary>
    /// Does no clipping, so x and y must already be in range.
    /// </summary>
    public void Set(int x, int y, Color c)
    {
        var k = (y * Width + x) * 4;
        _rgba[k] = ToByte(c.R);
        _rgba[k + 1] = ToByte(c.G);
        _rgba[k + 2] = ToByte(c.B);
        _rgba[k + 3] = ToByte(c.A);
    }

    /// <summary>Darkens or lightens every pixel a little at random, for grain.</summary>
    public void Grain(Random random, float amount)
    {
        for (var k = 0; k < _rgba.Length; k += 4)
        {
            // One factor from 1 - amount up to 1 + amount serves all three colour channels, which
            // keeps the hue; alpha is untouched.
            var f = 1f + ((float)random.NextDouble() * 2f - 1f) * amount;
            for (var ch = 0; ch < 3; ch++) _rgba[k + ch] = ToByte(_rgba[k + ch] / 255f * f);
        }
    }

    /// <summary>
    /// Passes the buffer itself, so finish painting first.
    /// </summary>
    public TextureImage ToImage(bool repeat = true) => new(Width, Height, _rgba) { Repeat = repeat };

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
