/*
 * Paints three standalone marks, each onto its own square canvas with lengths taken as fractions
 * of the size. Each method builds one distance shape, fills a shifted copy as the shadow, then
 * paints the shape itself over it. That order matters, because later fills cover earlier ones. The
 * methods share only the palette and can be called independently.
 */
using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>Result stars, the tutorial pointer and the steering-wheel badge.</summary>
public static class MarkSprites
{
    public static TextureImage Star(int size, bool earned)
    {
        var c = new SpriteCanvas(size, size);
        var m = size * 0.5f;
        // At size 100 the centre is (50, 53), the radii are 44 and 20, and the offset then grows
        // the outline by 2.
        var star = Shapes.Offset(Shapes.Star(m, m * 1.06f, size * 0.44f, size * 0.2f), size * 0.02f);
        c.Fill(Shapes.Shift(star, 0f, size * 0.04f), SpritePalette.Shadow);
        if (earned)
        {
            c.Fill(star, SpritePaint.Vertical(SpritePalette.Gold, SpritePalette.GoldDeep, size * 0.1f, size * 0.9f));
            c.Stroke(star, size * 0.035f, SpriteColor.FromHex("#b35c00"));
            // Shrinking the star by 6% before the intersection keeps the glint off the rim; the
            // circle limits it to the upper left.
            var glint = Shapes.Intersect(Shapes.Offset(star, -size * 0.06f), Shapes.Circle(m * 0.8f, m * 0.6f, size * 0.22f));
            c.Fill(glint, SpriteColor.White.WithAlpha(0.35f));
        }
        else
        {
            c.Fill(star, SpritePalette.StarEmpty);
            // The stroke width matches the earned star's, so both states keep the same outline
            // when swapped.
            c.Stroke(star, size * 0.035f, SpriteColor.FromHex("#65728f"));
        }
        return c.ToImage();
    }

    /// <summary>A bold yellow arrow pointing down (or up), for the tutorial steps.</summary>
    public static TextureImage Pointer(int size, bool up)
    {
        var c = new SpriteCanvas(size, size);
        var s = size / 100f;
        // Mirrors the outline only. At size 200, Y(10) is 20 pointing down and 180 pointing up;
        // the shadow and gradient below are not mirrored, so the light comes from above either
        // way.
        float Y(float y) => up ? size - y * s : y * s;
        var arrow = Shapes.Offset(Shapes.Polygon(
            new Vector2(38 * s, Y(10)), new Vector2(62 * s, Y(10)), new Vector2(62 * s, Y(52)), new Vector2(82 * s, Y(52)),
            new Vector2(50 * s, Y(88)), new Vector2(18 * s, Y(52)), new Vector2(38 * s, Y(52))), 3 * s);
        c.Fill(Shapes.Shift(arrow, 0f, 4 * s), SpritePalette.Shadow);
        c.Fill(arrow, SpritePaint.Vertical(SpritePalette.Gold, SpritePalette.GoldDeep, 0f, size));
        c.Stroke(arrow, 3 * s, SpriteColor.FromHex("#8a4a00"));
        return c.ToImage();
    }

    /// <summary>A steering wheel glyph for the instruction panel's heading.</summary>
    public static TextureImage SteeringWheel(int size)
    {
        var c = new SpriteCanvas(size, size);
        var s = size / 100f;
        var m = size * 0.5f;
        // The spokes end about 36 from the centre, within the band of the ring at radius 38, so no
        // gap shows at the rim.
        var wheel = Shapes.Union(
            Shapes.Ring(m, m, 38 * s, 11 * s),
            Shapes.Circle(m, m, 11 * s),
            Shapes.Capsule(m, m, 14 * s, 56 * s, 9 * s),
            Shapes.Capsule(m, m, 86 * s, 56 * s, 9 * s),
            Shapes.Capsule(m, m, m, 86 * s, 9 * s));
        c.Fill(Shapes.Shift(wheel, 0f, 3 * s), SpritePalette.GlyphShade);
        c.Fill(wheel, SpriteColor.White);
        return c.ToImage();
    }
}
