namespace Parkway.Content.Village;

/// <summary>Polyline helpers for the village's winding roads and river.</summary>
public static class PathGeometry
{
    /// <summary>Largest turn one short straight piece may make at an arc, in degrees.</summary>
    public const float ArcStepDegrees = 9f;

    /// <summary>
    /// Rounds every inner corner of a polyline with an arc of the given radius, made of short
    /// straight pieces; the straights between corners stay exactly straight (bridges sit on them).
    /// </summary>
    public static List<Vector2> Rounded(IReadOnlyList<Vector2> corners, float radius)
    {
        var result = new List<Vector2> { corners[0] };
        for (var i = 1; i + 1 < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            var c = corners[i + 1];
            var dirIn = Vector2.Normalize(b - a);
            var dirOut = Vector2.Normalize(c - b);
            var turn = MathF.Atan2(Cross(dirIn, dirOut), Vector2.Dot(dirIn, dirOut));
            if (MathF.Abs(turn) < 0.01f)
            {
                result.Add(b);
                continue;
            }
            // Short legs get a tighter arc so the rounding never eats past a leg's middle.
            var tangent = radius * MathF.Tan(MathF.Abs(turn) / 2f);
            var limit = 0.45f * MathF.Min(Vector2.Distance(a, b), Vector2.Distance(b, c));
            var r = tangent > limit ? radius * limit / tangent : radius;
            tangent = MathF.Min(tangent, limit);
            var start = b - dirIn * tangent;
            var side = turn > 0f ? 1f : -1f;
            var normal = new Vector2(-dirIn.Y, dirIn.X) * side;
            var centre = start + normal * r;
            var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(turn) * GameMath.Rad2Deg / ArcStepDegrees));
            var from = start - centre;
            for (var k = 0; k <= steps; k++)
                result.Add(centre + Rotate(from, turn * k / steps));
        }
        result.Add(corners[^1]);
        return result;
    }

    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> line)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Count; i++) best = MathF.Min(best, DistanceToSegment(p, line[i], line[i + 1]));
        return best;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Heading in degrees (+Z is 0, +X is 90) of a direction on the ground.</summary>
    public static float Yaw(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * GameMath.Rad2Deg;

    /// <summary>Rotates anticlockwise (from +X towards +Y) by an angle in radians.</summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
