using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Ui;

/// <summary>A 9-slice sprite whose corners scale with the canvas (raylib's own n-patch keeps texture pixels).</summary>
internal static class NineSlice
{
    /// <summary>Border is (left, bottom, right, top) in texture pixels; dest is in raylib's top-left space.</summary>
    public static void Draw(Texture2D tex, Vector4 border, Rectangle dest, float scale, RlColor color)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        var dl = l * scale;
        var dr = r * scale;
        var dt = t * scale;
        var db = b * scale;
        // Corners shrink together when the rect is smaller than they are.
        var kx = dl + dr > dest.Width ? dest.Width / (dl + dr) : 1f;
        var ky = dt + db > dest.Height ? dest.Height / (dt + db) : 1f;
        dl *= kx; dr *= kx; dt *= ky; db *= ky;
        Span<float> sx = stackalloc float[] { 0f, l, tex.Width - r, tex.Width };
        Span<float> sy = stackalloc float[] { 0f, t, tex.Height - b, tex.Height };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + dl, dest.X + dest.Width - dr, dest.X + dest.Width };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + dt, dest.Y + dest.Height - db, dest.Y + dest.Height };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var w = dx[col + 1] - dx[col];
                var h = dy[row + 1] - dy[row];
                if (w <= 0f || h <= 0f) continue;
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Raylib.DrawTexturePro(tex, src, new Rectangle(dx[col], dy[row], w, h), Vector2.Zero, 0f, color);
            }
    }
}
