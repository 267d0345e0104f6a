using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Ui;

/// <summary>Draws a texture over a rect with rounded corners: a fan about the centre whose edge follows the corner arcs.</summary>
internal static class RoundedPicture
{
    private const int StepsPerCorner = 8;

    /// <summary>Dest is in raylib's top-left space; source is in texture pixels and may be flipped (negative size).</summary>
    public static void Draw(Texture2D tex, Rectangle source, Rectangle dest, float radius, RlColor color)
    {
        radius = MathF.Min(radius, MathF.Min(dest.Width, dest.Height) * 0.5f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(tex.Id);
        // Quads with a doubled corner, as raylib draws its own fans: a change to triangles would drop the texture.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var cx = dest.X + dest.Width * 0.5f;
        var cy = dest.Y + dest.Height * 0.5f;
        var previous = Corner(dest, radius, 0, 0);
        for (var corner = 0; corner < 4; corner++)
            for (var k = corner == 0 ? 1 : 0; k <= StepsPerCorner; k++)
            {
                var next = Corner(dest, radius, corner, k);
                Vertex(tex, source, dest, cx, cy);
                Vertex(tex, source, dest, previous.X, previous.Y);
                Vertex(tex, source, dest, next.X, next.Y);
                Vertex(tex, source, dest, next.X, next.Y);
                previous = next;
            }
        var first = Corner(dest, radius, 0, 0);
        Vertex(tex, source, dest, cx, cy);
        Vertex(tex, source, dest, previous.X, previous.Y);
        Vertex(tex, source, dest, first.X, first.Y);
        Vertex(tex, source, dest, first.X, first.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Point k of a corner's arc, corners clockwise from the top-left (raylib's y runs down).</summary>
    private static Vector2 Corner(Rectangle r, float radius, int corner, int k)
    {
        var (x, y, start) = corner switch
        {
            0 => (r.X + radius, r.Y + radius, 180f),
            1 => (r.X + r.Width - radius, r.Y + radius, 270f),
            2 => (r.X + r.Width - radius, r.Y + r.Height - radius, 0f),
            _ => (r.X + radius, r.Y + r.Height - radius, 90f),
        };
        var a = (start + 90f * k / StepsPerCorner) * MathF.PI / 180f;
        return new Vector2(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
    }

    private static void Vertex(Texture2D tex, Rectangle source, Rectangle dest, float x, float y)
    {
        var u = (source.X + source.Width * (x - dest.X) / dest.Width) / tex.Width;
        var v = (source.Y + source.Height * (y - dest.Y) / dest.Height) / tex.Height;
        // A flipped source runs from its far edge back.
        if (source.Width < 0f) u += -source.Width / tex.Width;
        if (source.Height < 0f) v += -source.Height / tex.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
