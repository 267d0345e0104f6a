/*
 * Paints the driving controls from distance-function shapes. Each public method makes its own
 * SpriteCanvas, lays fills and strokes on it from back to front and returns it as an image, so
 * calls share no state and the order of drawing decides what covers what. The steering arrow and
 * gear buttons are laid out on a 100-unit grid scaled by size, and Gear's two letter builders use
 * that grid too. The other images mix proportions with fixed pixel margins.
 */
using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>The car controls: steering arrows, pedals, the drive and reverse buttons, traffic-light lamps.</summary>
public static class DrivingSprites
{
    /// <summary>A round translucent pad with a fat arrow; pointing left, or right when mirrored.</summary>
    public static TextureImage SteerArrow(int size, bool right)
    {
        var c = new SpriteCanvas(size, size);
        var s = size / 100f;
        var m = size * 0.5f;
        var pad = Shapes.Circle(m, m, 46 * s);
        c.Fill(pad, SpritePaint.Vertical(new SpriteColor(0.15f, 0.2f, 0.3f, 0.7f), new SpriteColor(0.05f, 0.07f, 0.12f, 0.7f), 0f, size));
        c.Stroke(Shapes.Offset(pad, -2 * s), 4 * s, SpriteColor.White.WithAlpha(0.75f));
        // Mirrors x alone, so both directions share one list of points. At size 220, s is 2.2 and
        // the tip X(22) lands at 48.4 for left, 220 - 48.4 = 171.6 for right.
        float X(float x) => right ? size - x * s : x * s;
        var arrow = Shapes.Offset(Shapes.Polygon(
            new Vector2(X(22), 50 * s), new Vector2(X(50), 24 * s), new Vector2(X(50), 38 * s),
            new Vector2(X(76), 38 * s), new Vector2(X(76), 62 * s), new Vector2(X(50), 62 * s), new Vector2(X(50), 76 * s)), 3 * s);
        c.Fill(Shapes.Shift(arrow, 0f, 3 * s), SpritePalette.GlyphShade);
        c.Fill(arrow, SpriteColor.White);
        return c.ToImage();
    }

    /// <summary>A metal pedal with rubber ridges: tall and narrow for gas, broad for brake.</summary>
    public static TextureImage Pedal(int width, int height, bool gas)
    {
        var c = new SpriteCanvas(width, height);
        var cx = width * 0.5f;
        var cy = height * 0.5f;
        // Half extents that leave 8 px on each side, so the outline of the shadow, moved 6 px
        // down, still ends inside the canvas. A side of 16 px or less leaves no body.
        var hw = width * 0.5f - 8f;
        var hh = height * 0.5f - 8f;
        var body = Shapes.RoundedBox(cx, cy, hw, hh, MathF.Min(hw, hh) * 0.35f);
        c.Fill(Shapes.Shift(body, 0f, 6f), SpritePalette.Shadow, 6f);
        c.Fill(body, SpritePaint.Vertical(SpritePalette.SteelTop, SpritePalette.SteelBottom, 8f, height - 8f));
        c.Stroke(body, 3f, SpriteColor.FromHex("#3d4450"));
        var rubber = SpriteColor.FromHex("#2b2f36");
        var ridges = gas ? 6 : 4;
        var ridgeHalfH = hh * 0.8f / (ridges * 2f);
        for (var i = 0; i < ridges; i++)
        {
            // Each ridge has a slot of four half-heights, half of it gap, over the middle 80% of
            // the body. For gas at height 280, hh is 132 and ridgeHalfH 8.8, so centres run from
            // 52 in steps of 35.2 to 228, even about 140.
            var y = cy - hh * 0.8f + ridgeHalfH * (4 * i + 2);
            c.Fill(Shapes.RoundedBox(cx, y, hw * 0.72f, ridgeHalfH, ridgeHalfH), rubber);
        }
        var accent = gas ? SpritePalette.GreenBottom : SpritePalette.RedBottom;
        c.Stroke(Shapes.Offset(body, -6f), 4f, accent);
        return c.ToImage();
    }

    /// <summary>The drive (D) or reverse (R) button, lit when selected.</summary>
    public static TextureImage Gear(int size, bool reverse, bool selected)
    {
        var c = new SpriteCanvas(size, size);
        var s = size / 100f;
        var m = size * 0.5f;
        // The gear picks the hue only while selected; unselected, both share the grey and the
        // letter alone tells them apart.
        var top = selected ? (reverse ? SpritePalette.OrangeTop : SpritePalette.GreenTop) : SpritePalette.GreyTop;
        var bottom = selected ? (reverse ? SpritePalette.OrangeBottom : SpritePalette.GreenBottom) : SpritePalette.GreyBottom;
        var body = Shapes.RoundedBox(m, m, 44 * s, 44 * s, 16 * s);
        c.Fill(Shapes.Shift(body, 0f, 4 * s), SpriteColor.Lerp(bottom, SpriteColor.Black, 0.5f));
        c.Fill(body, SpritePaint.Vertical(top, bottom, 6 * s, 94 * s));
        c.Stroke(body, 3 * s, selected ? SpriteColor.White : SpriteColor.FromHex("#39414c"));
        var letter = reverse ? LetterR(s) : LetterD(s);
        c.Fill(Shapes.Shift(letter, 0f, 3 * s), SpritePalette.GlyphShade);
        c.Fill(letter, selected ? SpriteColor.White : SpriteColor.FromHex("#d0d6de"));
        return c.ToImage();
    }

    /// <summary>
    /// The arc's ends fall at y 50 - 22 = 28 and 50 + 22 = 72, where the two short bars stop at x
    /// 48. Move one without the other and the bowl breaks.
    /// </summary>
    private static ShapeDistance LetterD(float s) => Shapes.Union(
        Shapes.Capsule(36 * s, 28 * s, 36 * s, 72 * s, 12 * s),
        Shapes.Capsule(36 * s, 28 * s, 48 * s, 28 * s, 12 * s),
        Shapes.Capsule(36 * s, 72 * s, 48 * s, 72 * s, 12 * s),
        Shapes.Arc(48 * s, 50 * s, 22 * s, 12 * s, -90f, 90f));

    /// <summary>
    /// The bowl is closed by the same rule: 39 - 11 = 28 and 39 + 11 = 50 are the heights of the
    /// two bars.
    /// </summary>
    private static ShapeDistance LetterR(float s) => Shapes.Union(
        Shapes.Capsule(36 * s, 28 * s, 36 * s, 72 * s, 12 * s),
        Shapes.Capsule(36 * s, 28 * s, 52 * s, 28 * s, 12 * s),
        Shapes.Capsule(36 * s, 50 * s, 52 * s, 50 * s, 12 * s),
        Shapes.Arc(52 * s, 39 * s, 11 * s, 12 * s, -90f, 90f),
        Shapes.Capsule(48 * s, 52 * s, 66 * s, 72 * s, 12 * s));

    /// <summary>A traffic-light lamp in its housing, lit in the given colour.</summary>
    public static TextureImage SignalLamp(int size, SpriteColor lit)
    {
        var c = new SpriteCanvas(size, size);
        var m = size * 0.5f;
        c.Fill(Shapes.RoundedBox(m, m, m - 4f, m - 4f, size * 0.22f), SpritePaint.Vertical(SpriteColor.FromHex("#2a2f38"), SpriteColor.FromHex("#15181d"), 0f, size));
        // Painted before the smaller bulb, so it shows as a glow around it: at size 96 the radii
        // are 34.6 and 28.8 px.
        c.Fill(Shapes.Circle(m, m, size * 0.36f), lit.WithAlpha(0.45f), size * 0.12f);
        c.Fill(Shapes.Circle(m, m, size * 0.3f), SpritePaint.Vertical(SpriteColor.Lerp(lit, SpriteColor.White, 0.45f), lit, size * 0.2f, size * 0.8f));
        c.Fill(Shapes.Circle(m - size * 0.09f, m - size * 0.1f, size * 0.08f), SpriteColor.White.WithAlpha(0.55f));
        return c.ToImage();
    }

    /// <summary>The tailing gauge: red when too close, green in the band, red again when too far.</summary>
    public static TextureImage DistanceBar(int width, int height)
    {
        var c = new SpriteCanvas(width, height);
        var body = Shapes.RoundedBox(width * 0.5f, height * 0.5f, width * 0.5f - 4f, height * 0.5f - 4f, height * 0.5f - 4f);
        var red = SpritePalette.RedBottom;
        var green = SpritePalette.GreenTop;
        var inner = Shapes.Offset(body, -4f);
        c.Fill(body, SpriteColor.FromHex("#10151f"));
        // A distance is negative inside a shape, so each lambda is a vertical band that Intersect
        // cuts from the bar. At width 800 red covers x below 160, green 160 to 640 and red the
        // rest; the limits must agree across the three lines.
        c.Fill(Shapes.Intersect(inner, (x, _) => x - width * 0.2f), red);
        c.Fill(Shapes.Intersect(inner, (x, _) => MathF.Abs(x - width * 0.5f) - width * 0.3f), green);
        c.Fill(Shapes.Intersect(inner, (x, _) => width * 0.8f - x), red);
        c.Stroke(body, 3f, SpriteColor.White.WithAlpha(0.8f));
        return c.ToImage();
    }

    /// <summary>The gauge's needle: a white wedge pointing down at the bar.</summary>
    public static TextureImage Needle(int width, int height)
    {
        var c = new SpriteCanvas(width, height);
        // The third point is the tip, at the bottom centre; the offset grows the wedge by 1.5 px.
        var wedge = Shapes.Offset(Shapes.Polygon(new Vector2(4f, 4f), new Vector2(width - 4f, 4f), new Vector2(width * 0.5f, height - 4f)), 1.5f);
        c.Fill(Shapes.Shift(wedge, 0f, 3f), SpritePalette.Shadow);
        c.Fill(wedge, SpriteColor.White);
        c.Stroke(wedge, 2f, SpriteColor.FromHex("#1b2538"));
        return c.ToImage();
    }
}
