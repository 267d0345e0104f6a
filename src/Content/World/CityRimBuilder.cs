using Parkway.Content.Levels.Map;

namespace Parkway.Content.World;

/// <summary>
/// The city's edge: a pavement past the outer road and an unbroken row of buildings all round,
/// solid like every other building, so no car leaves the streets for the open grass.
/// </summary>
public static class CityRimBuilder
{
    private const float MinFront = 16f;
    private const float MaxFront = 28f;

    public static void Build(Transform parent, CityMap map)
    {
        // A generator of its own, so the rest of the city is drawn exactly as before.
        var random = new Random(map.Seed + 31);
        var rim = Prims.Group("Rim", parent).Transform;
        var inner = map.RimInner;
        var outer = inner + map.RimDepth;
        var roadEdge = map.Lines[^1] + map.HalfRoad;
        var top = map.PavementTop;
        for (var side = 0; side < 4; side++)
        {
            // North and south rows run the full width and close the corners; east and west fit between them.
            var alongX = side < 2;
            var sign = side % 2 == 0 ? 1f : -1f;
            var reach = alongX ? outer : inner;
            Pavement(rim, top, alongX, sign, roadEdge, inner, roadEdge);
            Row(rim, top, map.RimDepth, alongX, sign * (inner + outer) / 2f, -reach, reach, random);
        }
    }

    private static void Pavement(Transform rim, float top, bool alongX, float sign, float from, float to, float halfLength)
    {
        var across = sign * (from + to) / 2f;
        var size = new Vector3(2f * halfLength, top, to - from);
        Prims.Static(rim, "RimPavement", PrimitiveShape.Box, At(alongX, 0f, across, top / 2f), size, CityPalette.Pavement, alongX ? 0f : 90f);
        var kerb = sign * (from + 0.15f);
        Prims.Static(rim, "RimKerb", PrimitiveShape.Box, At(alongX, 0f, kerb, (top + 0.04f) / 2f), new Vector3(2f * halfLength, top + 0.04f, 0.3f),
            CityPalette.Kerb, alongX ? 0f : 90f);
    }

    /// <summary>Buildings front to front from one end of the side to the other, each of its own height and facade.</summary>
    private static void Row(Transform rim, float top, float depth, bool alongX, float across, float from, float to, Random random)
    {
        var at = from;
        while (at < to - 0.5f)
        {
            var front = MathF.Min(MinFront + (float)random.NextDouble() * (MaxFront - MinFront), to - at);
            // Never leave a sliver: a short remainder joins this building.
            if (to - at - front < MinFront / 2f) front = to - at;
            var floors = 4 + random.Next(8);
            var mid = at + front / 2f;
            var centre = alongX ? new Vector2(mid, across) : new Vector2(across, mid);
            var footprint = alongX ? new Vector2(front, depth) : new Vector2(depth, front);
            CityBuilding.Build(rim, onRim: true, top, centre, footprint, floors, front, random);
            at += front;
        }
    }

    private static Vector3 At(bool alongX, float along, float across, float y) =>
        alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
}
