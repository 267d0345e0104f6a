using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>
/// The parking sensors' arc: for each bumper, four columns (one a ray) of four bars each,
/// every bar its own white sprite over the whole half so the display tints them one by one,
/// and a small car seen from above, all among the HUD images. Painted straight into pixels: a bar is a ring sector.
/// </summary>
public static class SensorArcSprites
{
    public const int Columns = 4;
    public const int Rings = 4;
    public const int Width = 260;
    public const int HalfHeight = 170;
    private const float HalfSpan = 50f;
    private const float ColumnGap = 3f;
    private static readonly float[] Inner = { 62f, 86f, 110f, 134f };
    private const float BarDepth = 18f;

    public const string CarName = "sensor_car";

    /// <summary>The HUD image name of one column's (0 left) bar in one ring (0 nearest the car), ahead of the car or behind it.</summary>
    public static string BarName(bool rear, int column, int ring) => $"sensor_bar_{(rear ? "rear" : "front")}_{column}_{ring}";

    /// <summary>Adds every bar and the car to the HUD images' makers, so they are painted and warmed like the rest.</summary>
    internal static Dictionary<string, Func<TextureImage>> AddTo(Dictionary<string, Func<TextureImage>> makers)
    {
        foreach (var rear in new[] { false, true })
            for (var column = 0; column < Columns; column++)
                for (var ring = 0; ring < Rings; ring++)
                {
                    var (r, c, k) = (rear, column, ring);
                    makers[BarName(r, c, k)] = () => Paint(r, c, k);
                }
        makers[CarName] = () => PaintCar(56, 104);
        return makers;
    }

    private static TextureImage Paint(bool rear, int column, int ring)
    {
        var rgba = new byte[Width * HalfHeight * 4];
        var cx = Width * 0.5f;
        var step = 2f * HalfSpan / Columns;
        var from = -HalfSpan + column * step + ColumnGap * 0.5f;
        var to = from + step - ColumnGap;
        var r0 = Inner[ring];
        var r1 = r0 + BarDepth;
        for (var y = 0; y < HalfHeight; y++)
        {
            // The front half's centre is its bottom edge; the rear half is the same picture upside down.
            var up = rear ? y + 0.5f : HalfHeight - (y + 0.5f);
            for (var x = 0; x < Width; x++)
            {
                var dx = x + 0.5f - cx;
                var r = MathF.Sqrt(dx * dx + up * up);
                var angle = MathF.Atan2(dx, up) * GameMath.Rad2Deg;
                // Distance outside the sector, in pixels (negative inside), for a one-pixel soft edge.
                var radial = MathF.Max(r0 - r, r - r1);
                var angular = MathF.Max(from - angle, angle - to) * GameMath.Deg2Rad * r;
                var coverage = GameMath.Clamp01(0.5f - MathF.Max(radial, angular));
                if (coverage <= 0f) continue;
                var i = (y * Width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(coverage * 255f + 0.5f);
            }
        }
        return new TextureImage(Width, HalfHeight, rgba);
    }

    private static TextureImage PaintCar(int w, int h)
    {
        var canvas = new SpriteCanvas(w, h);
        canvas.Fill(Shapes.RoundedBox(w * 0.5f, h * 0.5f, w * 0.5f - 2f, h * 0.5f - 2f, 14f), SpriteColor.FromHex("#e8edf5"));
        canvas.Fill(Shapes.RoundedBox(w * 0.5f, h * 0.36f, w * 0.5f - 9f, h * 0.12f, 6f), SpriteColor.FromHex("#2a3445"));
        canvas.Fill(Shapes.RoundedBox(w * 0.5f, h * 0.74f, w * 0.5f - 10f, h * 0.08f, 5f), SpriteColor.FromHex("#2a3445"));
        return canvas.ToImage();
    }
}
