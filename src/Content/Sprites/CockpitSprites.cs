using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>
/// The driver's view from inside: a dashboard across the bottom and the roof's edge along the
/// top (the pillars and the bonnet are the car's own, seen through the glass), the speedometer
/// in its cowl, its needle, and the steering wheel. Needle and wheel are turned by the HUD.
/// </summary>
public static class CockpitSprites
{
    private static readonly SpriteColor DashTop = SpriteColor.FromHex("#3a3f47");
    private static readonly SpriteColor DashBottom = SpriteColor.FromHex("#15171b");
    private static readonly SpriteColor Lining = SpriteColor.FromHex("#4a4742");
    private static readonly SpriteColor Edge = SpriteColor.FromHex("#6a717d");

    public static TextureImage Dashboard(int width, int height)
    {
        var c = new SpriteCanvas(width, height);
        // The dash top bows up a little in the middle, as a real one curves away from the screen.
        var dash = Shapes.Union(
            Shapes.RoundedBox(width * 0.5f, height * 1.02f, width * 0.56f, height * 0.3f, height * 0.12f),
            Shapes.Circle(width * 0.5f, height * 2.2f, height * 1.54f));
        c.Fill(dash, SpritePaint.Vertical(DashTop, DashBottom, height * 0.68f, height));
        c.Stroke(Shapes.Offset(dash, -height * 0.006f), height * 0.008f, Edge);
        // Air vents and a small screen on the passenger's half.
        for (var i = 0; i < 2; i++)
        {
            var x = width * (0.7f + i * 0.13f);
            var vent = Shapes.RoundedBox(x, height * 0.84f, width * 0.045f, height * 0.028f, height * 0.012f);
            c.Fill(vent, SpriteColor.FromHex("#0c0d10"));
            for (var k = -1; k <= 1; k++)
                c.Fill(Shapes.Capsule(x - width * 0.035f, height * (0.84f + k * 0.014f), x + width * 0.035f, height * (0.84f + k * 0.014f), height * 0.004f),
                    SpriteColor.FromHex("#2a2d33"));
        }
        c.Fill(Shapes.RoundedBox(width * 0.765f, height * 0.93f, width * 0.05f, height * 0.03f, height * 0.01f), SpriteColor.FromHex("#1d3a55"));
        var roof = Shapes.Union(
            Shapes.RoundedBox(width * 0.5f, -height * 0.02f, width * 0.6f, height * 0.07f, height * 0.04f),
            Shapes.Circle(width * 0.5f, -height * 1.6f, height * 1.64f));
        c.Fill(roof, Lining);
        c.Stroke(Shapes.Offset(roof, -height * 0.004f), height * 0.006f, SpriteColor.FromHex("#2c2a27"));
        return c.ToImage();
    }

    /// <summary>A dark dial in its cowl: a tick every 20 km/h from 0 (lower left) to 180 (lower right), the last two red.</summary>
    public static TextureImage SpeedDial(int size)
    {
        var c = new SpriteCanvas(size, size);
        var m = size * 0.5f;
        var cowl = Shapes.Union(Shapes.Circle(m, m, size * 0.48f), Shapes.RoundedBox(m, size * 0.78f, size * 0.48f, size * 0.22f, size * 0.05f));
        c.Fill(cowl, SpritePaint.Vertical(SpriteColor.FromHex("#24272d"), SpriteColor.FromHex("#121317"), 0f, size));
        c.Fill(Shapes.Circle(m, m, size * 0.4f), SpriteColor.FromHex("#07080a"));
        c.Stroke(Shapes.Circle(m, m, size * 0.4f), size * 0.012f, Edge);
        for (var i = 0; i <= 9; i++)
        {
            // 0 km/h at 135° from straight up anticlockwise, 180 at 135° clockwise; y grows down.
            var a = (-135f + i * 30f) * GameMath.Deg2Rad;
            var (s, co) = MathF.SinCos(a);
            var inner = i % 2 == 0 ? 0.28f : 0.32f;
            var colour = i >= 8 ? SpriteColor.FromHex("#ff4a3a") : SpriteColor.FromHex("#e8edf5");
            c.Fill(Shapes.Capsule(m + s * size * inner, m - co * size * inner, m + s * size * 0.37f, m - co * size * 0.37f, size * 0.018f), colour);
        }
        return c.ToImage();
    }

    /// <summary>A needle from the image's centre pointing straight up, turned about that centre.</summary>
    public static TextureImage SpeedNeedle(int size)
    {
        var c = new SpriteCanvas(size, size);
        var m = size * 0.5f;
        c.Fill(Shapes.Polygon(new Vector2(m - size * 0.014f, m + size * 0.06f), new Vector2(m, m - size * 0.35f), new Vector2(m + size * 0.014f, m + size * 0.06f)),
            SpriteColor.FromHex("#ff8a1c"));
        c.Fill(Shapes.Circle(m, m, size * 0.045f), SpriteColor.FromHex("#2e3138"));
        return c.ToImage();
    }

    /// <summary>A thick leather rim on three spokes, a light mark at the top to see it turn.</summary>
    public static TextureImage Wheel(int size)
    {
        var c = new SpriteCanvas(size, size);
        var m = size * 0.5f;
        var rim = Shapes.Ring(m, m, size * 0.43f, size * 0.07f);
        var spokes = Shapes.Union(
            Shapes.Capsule(m, m + size * 0.04f, m - size * 0.4f, m + size * 0.06f, size * 0.07f),
            Shapes.Capsule(m, m + size * 0.04f, m + size * 0.4f, m + size * 0.06f, size * 0.07f),
            Shapes.Capsule(m, m, m, m + size * 0.4f, size * 0.08f),
            Shapes.RoundedBox(m, m + size * 0.03f, size * 0.12f, size * 0.09f, size * 0.04f));
        var wheel = Shapes.Union(rim, spokes);
        c.Fill(Shapes.Shift(wheel, 0f, size * 0.012f), SpriteColor.FromHex("#050506").WithAlpha(0.6f));
        c.Fill(wheel, SpritePaint.Vertical(SpriteColor.FromHex("#34373d"), SpriteColor.FromHex("#15161a"), 0f, size));
        c.Stroke(Shapes.Ring(m, m, size * 0.43f, size * 0.05f), size * 0.006f, SpriteColor.FromHex("#4c5059"));
        c.Fill(Shapes.Circle(m, m + size * 0.03f, size * 0.035f), SpriteColor.FromHex("#8a909b"));
        c.Fill(Shapes.Arc(m, m, size * 0.43f, size * 0.07f, 262f, 278f), SpriteColor.FromHex("#c9ced6"));
        return c.ToImage();
    }
}
