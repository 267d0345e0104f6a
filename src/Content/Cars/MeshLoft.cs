/*
 * Turns simple outlines into coloured faces on a ShapeMesh that the caller passes in; no state is
 * kept between calls. Solid is the main path: it asks Corners for the eight points of neighbouring
 * sections, joins them with side faces and closes both ends through Cap. Beam, Block, Ring and
 * Tread each work alone. Every face is handed over with a point on its inner side, because corner
 * order here does not tell inside from outside: opposite faces may be listed the same way round.
 * Across is x, up is y and along is z.
 */
namespace Parkway.Content.Cars;

/// <summary>Shape helpers for made meshes: bevelled sections joined along z, beams, discs and rings across x.</summary>
public static class MeshLoft
{
    /// <summary>One cross-section: half width, bottom, top and the bevel cut off its four corners.</summary>
    public readonly record struct Section(float Z, float HalfWidth, float Bottom, float Top, float Bevel);

    /// <summary>The eight corners of a bevelled section, round it.</summary>
    public static void Corners(in Section s, Span<Vector3> into)
    {
        // The bevel is held to the half width and half the height, so corners can meet but not
        // cross. With half width 0.9, bottom 0.3, top 0.5 and bevel 0.2, b becomes 0.1 and corners
        // 0 and 1 both land at y 0.4.
        var b = MathF.Min(s.Bevel, MathF.Min(s.HalfWidth, (s.Top - s.Bottom) * 0.5f));
        var w = s.HalfWidth;
        // Up the -x side, over the top, down the +x side and back underneath. Solid and Cap pick
        // corners by these indices, so the order must stay.
        into[0] = new Vector3(-w, s.Bottom + b, s.Z);
        into[1] = new Vector3(-w, s.Top - b, s.Z);
        into[2] = new Vector3(-w + b, s.Top, s.Z);
        into[3] = new Vector3(w - b, s.Top, s.Z);
        into[4] = new Vector3(w, s.Top - b, s.Z);
        into[5] = new Vector3(w, s.Bottom + b, s.Z);
        into[6] = new Vector3(w - b, s.Bottom, s.Z);
        into[7] = new Vector3(-w + b, s.Bottom, s.Z);
    }

    /// <summary>Joins the sections (ordered by z) into a closed bevelled solid with flat faces.</summary>
    public static void Solid(ShapeMesh mesh, ReadOnlySpan<Section> sections, Color color)
    {
        Span<Vector3> a = stackalloc Vector3[8];
        Span<Vector3> b = stackalloc Vector3[8];
        // A single section has no neighbour and gets only its two caps; an empty span throws at
        // sections[0].
        for (var i = 0; i + 1 < sections.Length; i++)
        {
            Corners(sections[i], a);
            Corners(sections[i + 1], b);
            var inside = new Vector3(0f, (sections[i].Bottom + sections[i].Top + sections[i + 1].Bottom + sections[i + 1].Top) * 0.25f,
                (sections[i].Z + sections[i + 1].Z) * 0.5f);
            for (var k = 0; k < 8; k++)
            {
                // Wraps from corner 7 to corner 0 to close the band.
                var n = (k + 1) % 8;
                mesh.Quad(a[k], a[n], b[n], b[k], inside, color);
            }
        }
        Cap(mesh, sections[0], -1f, color);
        Cap(mesh, sections[^1], 1f, color);
    }

    private static void Cap(ShapeMesh mesh, in Section s, float facing, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        Corners(s, c);
        // One metre into the solid from the cap: facing -1 gives Z + 1, facing 1 gives Z - 1.
        var inside = new Vector3(0f, (s.Bottom + s.Top) * 0.5f, s.Z - facing);
        // The octagon is split into a middle band and a strip above and below it; at bevel 0 the
        // strips have no height.
        mesh.Quad(c[0], c[1], c[4], c[5], inside, color);
        mesh.Quad(c[1], c[2], c[3], c[4], inside, color);
        mesh.Quad(c[5], c[6], c[7], c[0], inside, color);
    }

    /// <summary>A square beam of the given thickness from one point to another.</summary>
    public static void Beam(ShapeMesh mesh, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = Vector3.Normalize(to - from);
        // The y axis crossed with a nearly upright beam gives almost nothing to normalise, so past
        // 0.9 the x axis is used. The two end points must differ for the same reason.
        var side = Vector3.Cross(along, MathF.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY);
        side = Vector3.Normalize(side) * (thickness * 0.5f);
        var up = Vector3.Normalize(Vector3.Cross(side, along)) * (thickness * 0.5f);
        var centre = (from + to) * 0.5f;
        // The loop below makes the four long faces only, so a beam's ends stay open.
        Span<Vector3> ring = stackalloc Vector3[] { side + up, -side + up, -side - up, side - up };
        for (var k = 0; k < 4; k++)
        {
            var n = (k + 1) % 4;
            mesh.Quad(from + ring[k], from + ring[n], to + ring[n], to + ring[k], centre, color);
        }
    }

    /// <summary>A flat box: lamps, plates, mirrors, bumpers.</summary>
    public static void Block(ShapeMesh mesh, Vector3 centre, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        // Bit 0 of i picks the x side, bit 1 y and bit 2 z: corner 5 is +x, -y, +z.
        for (var i = 0; i < 8; i++)
            c[i] = centre + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        // Corner 3 comes before 2 so that the outline goes round the face instead of crossing
        // itself.
        mesh.Quad(c[0], c[1], c[3], c[2], centre, color);
        mesh.Quad(c[4], c[5], c[7], c[6], centre, color);
        mesh.Quad(c[0], c[1], c[5], c[4], centre, color);
        mesh.Quad(c[2], c[3], c[7], c[6], centre, color);
        mesh.Quad(c[0], c[2], c[6], c[4], centre, color);
        mesh.Quad(c[1], c[3], c[7], c[5], centre, color);
    }

    /// <summary>A flat ring (or a disc, inner 0) in the plane x = <paramref name="x"/>, facing <paramref name="facing"/> along x.</summary>
    public static void Ring(ShapeMesh mesh, float x, Vector2 centre, float inner, float outer, int slices, float facing, Color color,
        float fromTurn = 0f, float toTurn = 1f)
    {
        // The point behind the ring is the only thing that facing changes.
        var behind = new Vector3(x - facing, centre.Y, centre.X);
        for (var i = 0; i < slices; i++)
        {
            // Angles are in whole turns from straight up towards +z: at 0.25 the sine is 1, so the
            // point lies at z = centre.X + outer. The centre's X is therefore a z value.
            var (s0, c0) = MathF.SinCos((fromTurn + (toTurn - fromTurn) * i / slices) * MathF.Tau);
            var (s1, c1) = MathF.SinCos((fromTurn + (toTurn - fromTurn) * (i + 1) / slices) * MathF.Tau);
            var o0 = new Vector3(x, centre.Y + c0 * outer, centre.X + s0 * outer);
            var o1 = new Vector3(x, centre.Y + c1 * outer, centre.X + s1 * outer);
            if (inner <= 0f)
            {
                mesh.Triangle(new Vector3(x, centre.Y, centre.X), o0, o1, behind, color);
                continue;
            }
            var i0 = new Vector3(x, centre.Y + c0 * inner, centre.X + s0 * inner);
            var i1 = new Vector3(x, centre.Y + c1 * inner, centre.X + s1 * inner);
            mesh.Quad(i0, o0, o1, i1, behind, color);
        }
    }

    /// <summary>The tread of a wheel: a band round the x axis from x0 to x1.</summary>
    public static void Tread(ShapeMesh mesh, float x0, float x1, float radius, int slices, Color color)
    {
        // The band is always centred on y = 0 and z = 0.
        var axis = new Vector3((x0 + x1) * 0.5f, 0f, 0f);
        for (var i = 0; i < slices; i++)
        {
            var (s0, c0) = MathF.SinCos(i / (float)slices * MathF.Tau);
            var (s1, c1) = MathF.SinCos((i + 1) / (float)slices * MathF.Tau);
            mesh.Quad(new Vector3(x0, c0 * radius, s0 * radius), new Vector3(x1, c0 * radius, s0 * radius),
                new Vector3(x1, c1 * radius, s1 * radius), new Vector3(x0, c1 * radius, s1 * radius), axis, color);
        }
    }
}
