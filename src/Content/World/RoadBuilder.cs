/*
 * Builds the road grid from the map's line coordinates, which serve both axes. Build first lays a
 * square at each crossing, then calls Segment twice for each gap between neighbouring lines, once
 * per axis. Segment places the asphalt and its paint in terms of across and along, and At turns
 * those into x and z. The lines must be in ascending order and further apart than the road width,
 * or a segment would have no positive length.
 */
using Parkway.Content.Levels.Map;

namespace Parkway.Content.World;

/// <summary>Road segments between junctions with a dashed centre line and solid edge lines.</summary>
public static class RoadBuilder
{
    private const float DashLength = 3f;
    private const float DashGap = 3f;
    private const float LineWidth = 0.18f;
    /// <summary>
    /// Height of the paint's centre above the road. The strips are 0.01 thick, so they span 0.007
    /// to 0.017 above the asphalt and do not share a plane with it.
    /// </summary>
    private const float PaintAbove = 0.012f;

    public static void Build(Transform parent, CityMap map)
    {
        var roads = Prims.Group("Roads", parent).Transform;
        var lines = map.Lines;
        var top = map.RoadTop;
        foreach (var x in lines)
            foreach (var z in lines)
                Prims.Static(roads, "Junction", PrimitiveShape.Box, new Vector3(x, top / 2f, z),
                    new Vector3(map.RoadWidth, top, map.RoadWidth), CityPalette.Junction);

        for (var i = 0; i < lines.Count; i++)
            for (var j = 0; j + 1 < lines.Count; j++)
            {
                // Half a road is cut off at each end so that the segment meets the junction
                // squares without overlapping them: lines at 0 and 60 with a half width of 6 give
                // 6 to 54.
                var from = lines[j] + map.HalfRoad;
                var to = lines[j + 1] - map.HalfRoad;
                Segment(roads, map, lines[i], from, to, alongZ: true);
                Segment(roads, map, lines[i], from, to, alongZ: false);
            }
    }

    /// <summary>One segment from 'from' to 'to' along its axis, at 'across' on the other axis.</summary>
    private static void Segment(Transform roads, CityMap map, float across, float from, float to, bool alongZ)
    {
        var roadTop = map.RoadTop;
        var paintTop = roadTop + PaintAbove;
        var length = to - from;
        var mid = (from + to) / 2f;
        // Sizes are written with the length on local z, so a segment along x needs the quarter
        // turn.
        var yaw = alongZ ? 0f : 90f;
        Prims.Static(roads, "Road", PrimitiveShape.Box, At(across, mid, roadTop / 2f, alongZ),
            new Vector3(map.RoadWidth, roadTop, length), CityPalette.Asphalt, yaw);

        var edge = map.HalfRoad - 0.5f;
        Prims.Static(roads, "EdgeLine", PrimitiveShape.Box, At(across - edge, mid, paintTop, alongZ),
            new Vector3(LineWidth, 0.01f, length), CityPalette.Paint, yaw);
        Prims.Static(roads, "EdgeLine", PrimitiveShape.Box, At(across + edge, mid, paintTop, alongZ),
            new Vector3(LineWidth, 0.01f, length), CityPalette.Paint, yaw);

        // A row of n dashes has only n - 1 gaps, so one gap is added before dividing. A length of
        // 48 gives 51 / 6, cut to 8 dashes that use 45, and the spare 3 is split evenly between
        // the ends. A length under 3 gives no dashes.
        var count = (int)((length + DashGap) / (DashLength + DashGap));
        var used = count * DashLength + (count - 1) * DashGap;
        var start = from + (length - used) / 2f + DashLength / 2f;
        for (var k = 0; k < count; k++)
            Prims.Static(roads, "CentreDash", PrimitiveShape.Box, At(across, start + k * (DashLength + DashGap), paintTop, alongZ),
                new Vector3(LineWidth, 0.01f, DashLength), CityPalette.CentrePaint, yaw);

        // Stop bars a little back from each junction, on the lane that arrives there.
        var bar = map.HalfRoad - 0.8f;
        // The bar covers one half of the road, from the centre line outwards. At the far end that
        // is the +x half of a road along z but the -z half of a road along x, so the sign flips
        // with the axis. The bar at the near end mirrors this.
        Prims.Static(roads, "StopBar", PrimitiveShape.Box, At(across + (alongZ ? bar / 2f : -bar / 2f), to - 1f, paintTop, alongZ),
            new Vector3(bar, 0.01f, 0.4f), CityPalette.Paint, yaw);
        Prims.Static(roads, "StopBar", PrimitiveShape.Box, At(across - (alongZ ? bar / 2f : -bar / 2f), from + 1f, paintTop, alongZ),
            new Vector3(bar, 0.01f, 0.4f), CityPalette.Paint, yaw);
    }

    /// <summary>
    /// Both axes share Segment's arithmetic through this swap, so positions there should go through
    /// it and not be built directly.
    /// </summary>
    private static Vector3 At(float across, float along, float y, bool alongZ) =>
        alongZ ? new Vector3(across, y, along) : new Vector3(along, y, across);
}
