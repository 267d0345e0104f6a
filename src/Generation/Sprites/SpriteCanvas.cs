using System.Buffers;

namespace Parkway.Generation.Sprites;

/// <summary>Signed distance in pixels from a point to a shape's edge: negative inside.</summary>
public delegate float ShapeDistance(float x, float y);

/// <summary>
/// A small rasteriser for UI sprites: shapes are distance fields, so every edge gets one pixel
/// of antialiasing for free. Colours are blended "over" in premultiplied floats and written
/// out as straight RGBA8, top row first.
/// </summary>
public sealed class SpriteCanvas
{
    // Big panels need megabytes of floats for a moment: they come from a shared pool and go
    // back when the image is made, so painting the art does not fill the heap and make the
    // main thread wait for the collector.
    private float[]? _premultiplied;

    public SpriteCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs at least one pixel.");
        Width = width;
        Height = height;
        _premultiplied = ArrayPool<float>.Shared.Rent(width * height * 4);
        Array.Clear(_premultiplied, 0, width * height * 4);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints the inside of a shape; softness widens the antialiased edge (for glows).</summary>
    public void Fill(ShapeDistance shape, SpritePaint paint, float softness = 1f)
    {
        var soft = MathF.Max(softness, 0.01f);
        for (var y = 0; y < Height; y++)
        {
            var py = y + 0.5f;
            for (var x = 0; x < Width; x++)
            {
                var px = x + 0.5f;
                var d = shape(px, py);
                var coverage = 0.5f - d / soft;
                if (coverage <= 0f) continue;
                if (coverage > 1f) coverage = 1f;
                Blend(x, y, paint.At(px, py), coverage);
            }
        }
    }

    /// <summary>Paints a band of the given width centred on the shape's edge.</summary>
    public void Stroke(ShapeDistance shape, float width, SpritePaint paint)
    {
        var half = width * 0.5f;
        Fill((x, y) => MathF.Abs(shape(x, y)) - half, paint);
    }

    private float[] Pixels => _premultiplied ?? throw new InvalidOperationException("This canvas has already been made into an image.");

    private void Blend(int x, int y, SpriteColor c, float coverage)
    {
        var pixels = Pixels;
        var i = (y * Width + x) * 4;
        var a = c.A * coverage;
        var keep = 1f - a;
        pixels[i] = c.R * a + pixels[i] * keep;
        pixels[i + 1] = c.G * a + pixels[i + 1] * keep;
        pixels[i + 2] = c.B * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    /// <summary>Straight alpha at a pixel, for checks.</summary>
    public float AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    /// <summary>The painted pixels as straight RGBA8, top row first; the canvas is done with after this.</summary>
    public byte[] ToRgba()
    {
        var pixels = Pixels;
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a <= 0f) continue;
            var inv = 1f / a;
            bytes[i] = ToByte(pixels[i] * inv);
            bytes[i + 1] = ToByte(pixels[i + 1] * inv);
            bytes[i + 2] = ToByte(pixels[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        _premultiplied = null;
        ArrayPool<float>.Shared.Return(pixels);
        return bytes;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(SpriteMath.Clamp01(v) * 255f);
}
