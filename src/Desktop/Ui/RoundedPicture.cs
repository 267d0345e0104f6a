using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Ui;

/// <summary>
/// Draws a texture over a rect with rounded corners: three straight bands and a small fan in
/// each corner whose edge follows the arc. Thin wedges from the centre to the edge would cost
/// a software renderer far more than the pixels they cover.
/// </summary>
internal static class RoundedPicture
{
    private const int StepsPerCorner = 8;
    private const int Vertices = (3 + 4 * StepsPerCorner) * 4;

    /// <summary>Dest is in raylib's top-left space; source is in texture pixels and may be flipped (negative size).</summary>
    public static void Draw(Texture2D tex, Rectangle source, Rectangle dest, float radius, RlColor color)
    {
        radius = MathF.Min(radius, MathF.Min(dest.Width, dest.Height) * 0.5f);
        var map = new Mapping(tex, source, dest);
        // Room for every point in the batch, or it is drawn first.
        Rlgl.CheckRenderBatchLimit(Vertices);
        Rlgl.SetTexture(tex.Id);
        // Quads, with a doubled point for a fan's triangles, as raylib draws its own shapes;
        // wound as its own quads are, so they are not culled.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float left = dest.X, top = dest.Y, right = dest.X + dest.Width, bottom = dest.Y + dest.Height;
        Band(map, left + radius, top, right - radius, bottom);
        Band(map, left, top + radius, left + radius, bottom - radius);
        Band(map, right - radius, top + radius, right, bottom - radius);
        for (var corner = 0; corner < 4; corner++) Fan(map, dest, radius, corner);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Band(in Mapping map, float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        map.Vertex(x0, y0);
        map.Vertex(x0, y1);
        map.Vertex(x1, y1);
        map.Vertex(x1, y0);
    }

    private static void Fan(in Mapping map, Rectangle r, float radius, int corner)
    {
        var centre = Corner(r, radius, corner, -1);
        var previous = Corner(r, radius, corner, 0);
        for (var k = 1; k <= StepsPerCorner; k++)
        {
            var next = Corner(r, radius, corner, k);
            map.Vertex(centre.X, centre.Y);
            map.Vertex(next.X, next.Y);
            map.Vertex(previous.X, previous.Y);
            map.Vertex(previous.X, previous.Y);
            previous = next;
        }
    }

    /// <summary>
    /// Point k of a corner's arc, corners clockwise from the top-left (raylib's y runs down);
    /// k of -1 is the arc's centre.
    /// </summary>
    private static Vector2 Corner(Rectangle r, float radius, int corner, int k)
    {
        var (x, y, start) = corner switch
        {
            0 => (r.X + radius, r.Y + radius, 180f),
            1 => (r.X + r.Width - radius, r.Y + radius, 270f),
            2 => (r.X + r.Width - radius, r.Y + r.Height - radius, 0f),
            _ => (r.X + radius, r.Y + r.Height - radius, 90f),
        };
        if (k < 0) return new Vector2(x, y);
        var a = (start + 90f * k / StepsPerCorner) * MathF.PI / 180f;
        return new Vector2(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
    }

    /// <summary>From a point of the dest rect to its texture coordinate.</summary>
    private readonly struct Mapping(Texture2D tex, Rectangle source, Rectangle dest)
    {
        public void Vertex(float x, float y)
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
}
