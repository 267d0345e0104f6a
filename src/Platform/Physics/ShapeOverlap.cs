/*
 * Answers whether two placed shapes touch, for circles and convex polygons; a pair with another
 * kind of shape gives false. Test chooses by kind: two circles compare distances, two polygons
 * look for a separating edge, and a mixed pair moves the circle into the polygon's frame. Nothing
 * is kept between calls.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using PlaneTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Parkway.Platform.Physics;

/// <summary>
/// Overlap of two placed shapes (convex polygons and circles) for the trigger pass. The
/// library's general test builds distance proxies on the heap for every call; this one
/// allocates nothing.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Sizes the stack buffers in Polygons and caps the vertices read from a shape.
    /// </summary>
    private const int MaxVertices = 8;

    public static bool Test(Shape a, ref PlaneTransform xa, Shape b, ref PlaneTransform xb)
    {
        if (a is CircleShape ca)
        {
            var centreA = Apply(ref xa, ca.Position);
            if (b is CircleShape cb)
            {
                var r = ca.Radius + cb.Radius;
                // Squared lengths avoid a root, and touching counts: radii 1 and 2 with centres 3
                // apart give 9 <= 9.
                return (Apply(ref xb, cb.Position) - centreA).LengthSquared() <= r * r;
            }
            return b is PolygonShape pb && PolygonCircle(pb, ref xb, centreA, ca.Radius);
        }
        if (a is not PolygonShape pa) return false;
        if (b is CircleShape c) return PolygonCircle(pa, ref xa, Apply(ref xb, c.Position), c.Radius);
        return b is PolygonShape pb2 && Polygons(pa, ref xa, pb2, ref xb);
    }

    private static AVec Apply(ref PlaneTransform xf, AVec v) =>
        new(xf.q.R * v.X - xf.q.i * v.Y + xf.p.X, xf.q.i * v.X + xf.q.R * v.Y + xf.p.Y);

    /// <summary>
    /// Rotation only, for normals: adding the position would spoil a direction.
    /// </summary>
    private static AVec Turn(ref PlaneTransform xf, AVec v) =>
        new(xf.q.R * v.X - xf.q.i * v.Y, xf.q.i * v.X + xf.q.R * v.Y);

    private static bool Polygons(PolygonShape a, ref PlaneTransform xa, PolygonShape b, ref PlaneTransform xb)
    {
        var na = Math.Min(a.Vertices.Count, MaxVertices);
        var nb = Math.Min(b.Vertices.Count, MaxVertices);
        Span<AVec> wa = stackalloc AVec[MaxVertices];
        Span<AVec> wb = stackalloc AVec[MaxVertices];
        for (var i = 0; i < na; i++) wa[i] = Apply(ref xa, a.Vertices[i]);
        for (var i = 0; i < nb; i++) wb[i] = Apply(ref xb, b.Vertices[i]);
        // Convex polygons are apart only if an edge of one or the other separates them, so both
        // sets of edges must be tried.
        for (var i = 0; i < na; i++)
            if (Separates(Turn(ref xa, a.Normals[i]), wa[i], wb[..nb])) return false;
        for (var i = 0; i < nb; i++)
            if (Separates(Turn(ref xb, b.Normals[i]), wb[i], wa[..na])) return false;
        return true;
    }

    /// <summary>True when every point of the other polygon lies beyond this edge's outward normal.</summary>
    private static bool Separates(AVec normal, AVec onEdge, ReadOnlySpan<AVec> other)
    {
        for (var i = 0; i < other.Length; i++)
        {
            var d = other[i] - onEdge;
            // A point exactly on the edge line is not beyond it, so polygons that just touch
            // overlap.
            if (normal.X * d.X + normal.Y * d.Y <= 0f) return false;
        }
        return true;
    }

    private static bool PolygonCircle(PolygonShape p, ref PlaneTransform xp, AVec centre, float radius)
    {
        // Into the polygon's frame.
        var d = centre - xp.p;
        // The inverse rotation, hence the flipped sine signs; vertices and normals can then be
        // used as stored.
        var c = new AVec(xp.q.R * d.X + xp.q.i * d.Y, -xp.q.i * d.X + xp.q.R * d.Y);
        var n = Math.Min(p.Vertices.Count, MaxVertices);
        var best = float.MinValue;
        var edge = 0;
        for (var i = 0; i < n; i++)
        {
            var v = c - p.Vertices[i];
            var s = p.Normals[i].X * v.X + p.Normals[i].Y * v.Y;
            // s is the centre's signed distance from this edge's line; one edge further off than
            // the radius settles it.
            if (s > radius) return false;
            if (s > best) { best = s; edge = i; }
        }
        // Behind or on every edge: the centre is in the polygon.
        if (best <= 0f) return true;
        var v1 = p.Vertices[edge];
        var v2 = p.Vertices[(edge + 1) % n];
        // A value of zero or less puts the centre past that end of the edge, where the corner
        // decides. For a square of half-width 1, centre (1.5, 1.5) and radius 0.6, both near edges
        // pass at 0.5, but the squared corner distance 0.5 exceeds 0.36: no overlap.
        var along1 = (c.X - v1.X) * (v2.X - v1.X) + (c.Y - v1.Y) * (v2.Y - v1.Y);
        var along2 = (c.X - v2.X) * (v1.X - v2.X) + (c.Y - v2.Y) * (v1.Y - v2.Y);
        if (along1 <= 0f) return (c - v1).LengthSquared() <= radius * radius;
        if (along2 <= 0f) return (c - v2).LengthSquared() <= radius * radius;
        return true;
    }
}
