namespace Parkway.Generation.Sprites;

/// <summary>Distance-field shapes in pixel coordinates (y down) and the ways to combine them.</summary>
public static class Shapes
{
    public static ShapeDistance Circle(float cx, float cy, float r) =>
        (x, y) => Length(x - cx, y - cy) - r;

    public static ShapeDistance Ring(float cx, float cy, float r, float thickness) =>
        (x, y) => MathF.Abs(Length(x - cx, y - cy) - r) - thickness * 0.5f;

    /// <summary>A box centred on (cx, cy) with half sizes and corner radius.</summary>
    public static ShapeDistance RoundedBox(float cx, float cy, float halfW, float halfH, float radius)
    {
        var r = MathF.Min(radius, MathF.Min(halfW, halfH));
        return (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - halfW + r;
            var qy = MathF.Abs(y - cy) - halfH + r;
            var outside = Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        };
    }

    /// <summary>A line from a to b with round ends, thickness wide.</summary>
    public static ShapeDistance Capsule(float ax, float ay, float bx, float by, float thickness) =>
        (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - thickness * 0.5f;

    /// <summary>Any simple polygon, points in order (either winding).</summary>
    public static ShapeDistance Polygon(params Vector2[] points)
    {
        var pts = (Vector2[])points.Clone();
        return (x, y) =>
        {
            var p = new Vector2(x, y);
            var best = float.MaxValue;
            var inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                var a = pts[j];
                var b = pts[i];
                best = MathF.Min(best, SegmentDistance(x, y, a.X, a.Y, b.X, b.Y));
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            }
            return inside ? -best : best;
        };
    }

    /// <summary>A five-pointed star, first point straight up.</summary>
    public static ShapeDistance Star(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>Part of a ring between two angles (degrees, clockwise from +x, y down).</summary>
    public static ShapeDistance Arc(float cx, float cy, float r, float thickness, float fromDeg, float toDeg)
    {
        var ring = Ring(cx, cy, r, thickness);
        var a0 = fromDeg * SpriteMath.Deg2Rad;
        var a1 = toDeg * SpriteMath.Deg2Rad;
        var e0x = cx + r * MathF.Cos(a0);
        var e0y = cy + r * MathF.Sin(a0);
        var e1x = cx + r * MathF.Cos(a1);
        var e1y = cy + r * MathF.Sin(a1);
        var span = SpriteMath.Repeat(toDeg - fromDeg, 360f);
        return (x, y) =>
        {
            var angle = SpriteMath.Repeat(MathF.Atan2(y - cy, x - cx) * SpriteMath.Rad2Deg - fromDeg, 360f);
            if (angle <= span) return ring(x, y);
            // Outside the sweep: distance to the nearer end cap.
            var d0 = Length(x - e0x, y - e0y);
            var d1 = Length(x - e1x, y - e1y);
            return MathF.Min(d0, d1) - thickness * 0.5f;
        };
    }

    public static ShapeDistance Union(params ShapeDistance[] shapes) => (x, y) =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static ShapeDistance Subtract(ShapeDistance from, ShapeDistance cut) =>
        (x, y) => MathF.Max(from(x, y), -cut(x, y));

    public static ShapeDistance Intersect(ShapeDistance a, ShapeDistance b) =>
        (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>Grows (positive) or shrinks a shape by a number of pixels.</summary>
    public static ShapeDistance Offset(ShapeDistance shape, float by) => (x, y) => shape(x, y) - by;

    /// <summary>The same shape moved by (dx, dy), for drop shadows.</summary>
    public static ShapeDistance Shift(ShapeDistance shape, float dx, float dy) => (x, y) => shape(x - dx, y - dy);

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        var pax = px - ax;
        var pay = py - ay;
        var bax = bx - ax;
        var bay = by - ay;
        var len2 = bax * bax + bay * bay;
        var h = len2 <= 0f ? 0f : SpriteMath.Clamp01((pax * bax + pay * bay) / len2);
        return Length(pax - bax * h, pay - bay * h);
    }
}
