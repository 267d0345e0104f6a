using Parkway.Content.Sprites;
using Parkway.Generation.Sprites;

namespace Parkway.Desktop.Release;

/// <summary>
/// The game's icon, painted by code like every other picture: a parking sign, a white P on a
/// blue rounded square, above a strip of road with its yellow line.
/// </summary>
internal static class AppIcon
{
    /// <summary>The sizes the icon files carry; every platform picks the nearest.</summary>
    public static readonly int[] Sizes = { 16, 32, 48, 64, 128, 256, 512 };

    private static readonly SpriteColor Blue = new(0.1f, 0.36f, 0.78f);
    private static readonly SpriteColor DeepBlue = new(0.05f, 0.2f, 0.52f);
    private static readonly SpriteColor Road = new(0.22f, 0.23f, 0.26f);
    private static readonly SpriteColor Line = new(1f, 0.82f, 0.1f);

    public static TextureImage Paint(int size)
    {
        var s = size / 256f;
        var canvas = new SpriteCanvas(size, size);
        var plate = Shapes.RoundedBox(128 * s, 128 * s, 118 * s, 118 * s, 44 * s);
        canvas.Fill(plate, SpritePaint.Vertical(Blue, DeepBlue, 10 * s, 246 * s));
        // The road along the bottom, cut to the plate's rounded corners.
        canvas.Fill(Shapes.Intersect(plate, Shapes.RoundedBox(128 * s, 222 * s, 130 * s, 34 * s, 0)), Road);
        for (var i = 0; i < 3; i++)
            canvas.Fill(Shapes.RoundedBox((58 + (i * 70)) * s, 222 * s, 20 * s, 5 * s, 3 * s), Line);
        // The P: a stem and a ring for the bowl, thick enough to read at 16 pixels.
        var stroke = 30 * s;
        var stem = Shapes.RoundedBox(100 * s, 104 * s, stroke / 2, 79 * s, 4 * s);
        var bowl = Shapes.Intersect(Shapes.Ring(136 * s, 82 * s, 42 * s, stroke), Shapes.RoundedBox(168 * s, 82 * s, 32 * s, 60 * s, 0));
        var bars = Shapes.Union(Shapes.RoundedBox(120 * s, 40 * s, 20 * s, stroke / 2, 0), Shapes.RoundedBox(120 * s, 124 * s, 20 * s, stroke / 2, 0));
        canvas.Fill(Shapes.Union(stem, bowl, bars), SpriteColor.White);
        return canvas.ToImage();
    }
}
