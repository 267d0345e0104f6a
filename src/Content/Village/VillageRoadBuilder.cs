using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Two-lane roads as short straight pieces with white edge lines and a dashed centre line.</summary>
public static class VillageRoadBuilder
{
    private const float LineWidth = 0.15f;
    private const float DashLength = 3f;
    private const float DashPitch = 7f;
    private const float PaintAbove = 0.012f;
    /// <summary>Pieces overlap a little so the outside of a bend shows no gap.</summary>
    private const float Overlap = 0.8f;

    public static void Build(Transform parent, VillageMap map)
    {
        var roads = Prims.Group("Roads", parent).Transform;
        foreach (var line in map.Centrelines) Road(roads, map, line);
        // Where one road's end sits on another, a plain patch hides the crossing paint.
        var paintTop = map.RoadTop + PaintAbove;
        foreach (var j in map.Junctions)
            Prims.Static(roads, "Junction", PrimitiveShape.Cylinder, new Vector3(j.X, paintTop + 0.004f, j.Y),
                new Vector3(map.RoadWidth + 3f, 0.01f, map.RoadWidth + 3f), VillagePalette.Asphalt);
    }

    private static void Road(Transform roads, VillageMap map, IReadOnlyList<Vector2> line)
    {
        var paintTop = map.RoadTop + PaintAbove;
        var travelled = 0f;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var length = Vector2.Distance(a, b);
            var aIn = map.OnSquare(a);
            var bIn = map.OnSquare(b);
            if (aIn && bIn) { travelled += length; continue; }
            // The cobbles cover the road's ends; its paint stops at the square's edge.
            if (aIn) { var clipped = OutOfSquare(map, b, a); travelled += length - Vector2.Distance(clipped, b); a = clipped; length = Vector2.Distance(a, b); }
            if (bIn) { b = OutOfSquare(map, a, b); length = Vector2.Distance(a, b); }
            VillagePrims.Strip(roads, "Road", a, b, map.RoadWidth, map.RoadTop, map.RoadTop, VillagePalette.Asphalt, Overlap);
            var dir = (b - a) / length;
            var side = new Vector2(dir.Y, -dir.X) * (map.HalfRoad - 0.35f);
            VillagePrims.Strip(roads, "EdgeLine", a + side, b + side, LineWidth, paintTop, 0.01f, VillagePalette.Paint, 0.2f);
            VillagePrims.Strip(roads, "EdgeLine", a - side, b - side, LineWidth, paintTop, 0.01f, VillagePalette.Paint, 0.2f);
            Dashes(roads, paintTop, a, dir, length, travelled);
            travelled += length;
        }
    }

    /// <summary>The last point going from 'outside' towards 'inside' before the square begins.</summary>
    private static Vector2 OutOfSquare(VillageMap map, Vector2 outside, Vector2 inside)
    {
        var dir = Vector2.Normalize(inside - outside);
        var p = outside;
        while (!map.OnSquare(p + dir * 0.25f)) p += dir * 0.25f;
        return p;
    }

    /// <summary>Dashes keep their rhythm across pieces by counting from the road's start; a bend clips them.</summary>
    private static void Dashes(Transform roads, float paintTop, Vector2 a, Vector2 dir, float length, float travelled)
    {
        var end = travelled + length;
        for (var k = MathF.Floor(travelled / DashPitch) * DashPitch; k < end; k += DashPitch)
        {
            var from = MathF.Max(k, travelled) - travelled;
            var to = MathF.Min(k + DashLength, end) - travelled;
            if (to - from < 0.5f) continue;
            VillagePrims.Strip(roads, "CentreDash", a + dir * from, a + dir * to, LineWidth, paintTop, 0.01f, VillagePalette.Paint);
        }
    }
}
