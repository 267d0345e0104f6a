/*
 * Builds button icons in two steps: a shape method returns the distance function for one icon, and
 * Glyph paints it into an image. The shape methods lay their icon out on a 100 by 100 grid, x to
 * the right and y downwards, and multiply each length by s, so one layout serves every size. Glyph
 * derives s from the pixel size, calls the shape method once and fills the result twice. No state
 * is kept between calls.
 */
using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>White glyphs for the panel and display buttons, drawn on a square of size pixels.</summary>
public static class IconSprites
{
    /// <summary>A glyph with a faint shadow under it so it reads on any button colour.</summary>
    public static TextureImage Glyph(int size, Func<float, ShapeDistance> shapeAtScale)
    {
        var c = new SpriteCanvas(size, size);
        // A size of 64 gives s = 0.64, so grid point 50 lands on pixel 32, the middle.
        var shape = shapeAtScale(size / 100f);
        // The shade must go down first; filled after the glyph, it would tint the white face.
        c.Fill(Shapes.Shift(shape, 0f, size * 0.03f), SpritePalette.GlyphShade);
        c.Fill(shape, SpritePalette.Glyph);
        return c.ToImage();
    }

    /// <summary>
    /// The box takes half extents, so the bars span 26 to 44 and 56 to 74, leaving a gap of 12.
    /// </summary>
    public static ShapeDistance Pause(float s) => Shapes.Union(
        Shapes.RoundedBox(35 * s, 50 * s, 9 * s, 28 * s, 4 * s),
        Shapes.RoundedBox(65 * s, 50 * s, 9 * s, 28 * s, 4 * s));

    /// <summary>
    /// The corners average x = 49.3, so the triangle's weight sits near the middle though its box
    /// leans right. The offset grows it by 4.
    /// </summary>
    public static ShapeDistance Play(float s) => Shapes.Offset(Shapes.Polygon(
        new Vector2(36 * s, 24 * s), new Vector2(76 * s, 50 * s), new Vector2(36 * s, 76 * s)), 4 * s);

    public static ShapeDistance Home(float s)
    {
        var roof = Shapes.Offset(Shapes.Polygon(new Vector2(50 * s, 18 * s), new Vector2(84 * s, 48 * s), new Vector2(16 * s, 48 * s)), 3 * s);
        var body = Shapes.RoundedBox(50 * s, 63 * s, 24 * s, 19 * s, 3 * s);
        // The door runs from 60 to 84 and the body ends at 82, so the cut opens through the bottom
        // edge.
        var door = Shapes.RoundedBox(50 * s, 72 * s, 7 * s, 12 * s, 2 * s);
        return Shapes.Subtract(Shapes.Union(roof, body), door);
    }

    public static ShapeDistance Retry(float s)
    {
        // Angles start at the right and turn clockwise on screen. The sweep leaves 70 degrees open
        // at the upper right, and the arc's -40 end lies under the arrowhead.
        var arc = Shapes.Arc(50 * s, 52 * s, 26 * s, 11 * s, -40f, 250f);
        var head = Shapes.Polygon(new Vector2(58 * s, 14 * s), new Vector2(86 * s, 32 * s), new Vector2(56 * s, 44 * s));
        return Shapes.Union(arc, head);
    }

    public static ShapeDistance Next(float s)
    {
        var a = Shapes.Offset(Shapes.Polygon(new Vector2(22 * s, 26 * s), new Vector2(50 * s, 50 * s), new Vector2(22 * s, 74 * s)), 3 * s);
        var b = Shapes.Offset(Shapes.Polygon(new Vector2(50 * s, 26 * s), new Vector2(78 * s, 50 * s), new Vector2(50 * s, 74 * s)), 3 * s);
        return Shapes.Union(a, b);
    }

    /// <summary>
    /// The outline shared by both sound icons: a small box at the left flaring to a tall right edge
    /// at x = 52, where the waves are centred.
    /// </summary>
    private static ShapeDistance Speaker(float s) => Shapes.Offset(Shapes.Polygon(
        new Vector2(16 * s, 40 * s), new Vector2(32 * s, 40 * s), new Vector2(52 * s, 22 * s),
        new Vector2(52 * s, 78 * s), new Vector2(32 * s, 60 * s), new Vector2(16 * s, 60 * s)), 2 * s);

    public static ShapeDistance SoundOn(float s) => Shapes.Union(Speaker(s),
        Shapes.Arc(52 * s, 50 * s, 14 * s, 7 * s, -50f, 50f),
        Shapes.Arc(52 * s, 50 * s, 28 * s, 7 * s, -50f, 50f));

    public static ShapeDistance SoundOff(float s) => Shapes.Union(Speaker(s),
        Shapes.Capsule(62 * s, 38 * s, 84 * s, 62 * s, 8 * s),
        Shapes.Capsule(84 * s, 38 * s, 62 * s, 62 * s, 8 * s));

    public static ShapeDistance Info(float s) => Shapes.Union(
        Shapes.Circle(50 * s, 24 * s, 8 * s),
        Shapes.Capsule(50 * s, 44 * s, 50 * s, 78 * s, 15 * s));

    public static ShapeDistance Close(float s) => Shapes.Union(
        Shapes.Capsule(28 * s, 28 * s, 72 * s, 72 * s, 14 * s),
        Shapes.Capsule(72 * s, 28 * s, 28 * s, 72 * s, 14 * s));

    /// <summary>
    /// Both strokes use the point (42, 72), which joins them into one elbow.
    /// </summary>
    public static ShapeDistance Check(float s) => Shapes.Union(
        Shapes.Capsule(22 * s, 52 * s, 42 * s, 72 * s, 14 * s),
        Shapes.Capsule(42 * s, 72 * s, 80 * s, 30 * s, 14 * s));

    public static ShapeDistance Share(float s) => Shapes.Union(
        Shapes.Circle(72 * s, 26 * s, 12 * s), Shapes.Circle(28 * s, 50 * s, 12 * s), Shapes.Circle(72 * s, 74 * s, 12 * s),
        Shapes.Capsule(28 * s, 50 * s, 72 * s, 26 * s, 7 * s), Shapes.Capsule(28 * s, 50 * s, 72 * s, 74 * s, 7 * s));

    public static ShapeDistance More(float s) => Shapes.Union(
        Shapes.RoundedBox(32 * s, 32 * s, 13 * s, 13 * s, 4 * s), Shapes.RoundedBox(68 * s, 32 * s, 13 * s, 13 * s, 4 * s),
        Shapes.RoundedBox(32 * s, 68 * s, 13 * s, 13 * s, 4 * s), Shapes.RoundedBox(68 * s, 68 * s, 13 * s, 13 * s, 4 * s));

    public static ShapeDistance Lock(float s)
    {
        var body = Shapes.RoundedBox(50 * s, 64 * s, 28 * s, 22 * s, 6 * s);
        // The arc's ends fall at x = 50 - 17 = 33 and 50 + 17 = 67, just where the legs start.
        var shackle = Shapes.Arc(50 * s, 42 * s, 17 * s, 9 * s, 180f, 360f);
        var legs = Shapes.Union(Shapes.Capsule(33 * s, 42 * s, 33 * s, 50 * s, 9 * s), Shapes.Capsule(67 * s, 42 * s, 67 * s, 50 * s, 9 * s));
        var keyhole = Shapes.Union(Shapes.Circle(50 * s, 60 * s, 6 * s), Shapes.Capsule(50 * s, 60 * s, 50 * s, 74 * s, 5 * s));
        // The keyhole is cut from the body alone, before the shackle and legs join it.
        return Shapes.Union(Shapes.Subtract(body, keyhole), shackle, legs);
    }

    public static ShapeDistance Camera(float s)
    {
        var body = Shapes.RoundedBox(50 * s, 56 * s, 36 * s, 24 * s, 7 * s);
        var hump = Shapes.RoundedBox(50 * s, 30 * s, 14 * s, 8 * s, 3 * s);
        var lens = Shapes.Ring(50 * s, 56 * s, 13 * s, 6 * s);
        var hole = Shapes.Circle(50 * s, 56 * s, 18 * s);
        // The lens is added after the hole is cut; joined earlier, it would be cut away too, as
        // its radius of 13 lies inside the hole's 18.
        return Shapes.Union(Shapes.Subtract(Shapes.Union(body, hump), hole), lens);
    }

    /// <summary>An eye: the button that steps through the driving views.</summary>
    public static ShapeDistance Views(float s)
    {
        // The circles overlap from y = 80 - 48 = 32 to 20 + 48 = 68, which gives an almond about
        // 75 wide and 36 high.
        var almond = Shapes.Intersect(Shapes.Circle(50 * s, 80 * s, 48 * s), Shapes.Circle(50 * s, 20 * s, 48 * s));
        var iris = Shapes.Circle(50 * s, 50 * s, 17 * s);
        return Shapes.Union(Shapes.Subtract(almond, iris), Shapes.Circle(50 * s, 50 * s, 10 * s));
    }
}
