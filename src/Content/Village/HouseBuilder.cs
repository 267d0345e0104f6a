/*
 * Walks each road's centreline in steps of Spacing and offers a site on both sides at each step.
 * TryHouse drops sites that are far from the square, skipped by chance or already claimed, so
 * claims made earlier decide where cottages can stand.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Cottages along the roads near the square, each facing the road with its ridge along it.</summary>
public static class HouseBuilder
{
    private const float Spacing = 15f;

    public static void Build(Transform parent, VillageMap map, Random random, SiteClaims claims)
    {
        var houses = Prims.Group("Houses", parent).Transform;
        foreach (var corners in map.Centrelines)
        {
            var travelled = 0f;
            var next = Spacing / 2f;
            for (var i = 0; i + 1 < corners.Count; i++)
            {
                var a = corners[i];
                var b = corners[i + 1];
                var length = Vector2.Distance(a, b);
                var dir = (b - a) / length;
                // Distances run along the whole road, so spacing carries over corners: after a
                // first leg of 20 with a house point at 7.5, the next point, 22.5, falls 2.5 into
                // the second leg.
                while (next <= travelled + length)
                {
                    var p = a + dir * (next - travelled);
                    foreach (var side in new[] { -1f, 1f }) TryHouse(houses, map, p, new Vector2(dir.Y, -dir.X) * side, random, claims);
                    next += Spacing;
                }
                travelled += length;
            }
        }
    }

    private static void TryHouse(Transform houses, VillageMap map, Vector2 roadPoint, Vector2 outward, Random random, SiteClaims claims)
    {
        if (Vector2.Distance(roadPoint, map.Square.Centre) > map.Countryside.HousesWithin || random.Next(10) < 3) return;
        var width = 6f + (float)random.NextDouble() * 2f;
        var length = 8f + (float)random.NextDouble() * 3f;
        var at = roadPoint + outward * (map.HalfRoad + 3.5f + width / 2f);
        var radius = MathF.Sqrt(width * width + length * length) / 2f + 0.5f;
        // The front wall is 3.5 from the road's edge, nearer than the full radius would allow, so
        // the road test gets half the width plus 0.5 instead. Other obstacles are still tested
        // with the full radius.
        if (!claims.TryClaim(at, radius, width / 2f + 0.5f)) return;
        var toRoad = -outward;
        // Turns the frame's +X, where the door is, towards the road: for toRoad (0, 1) the yaw is
        // -90.
        var yaw = MathF.Atan2(-toRoad.Y, toRoad.X) * GameMath.Rad2Deg;
        var frame = BuildingShapes.Frame(houses, "House", at, yaw);
        BuildingShapes.House(frame, width, length, 3f + (float)random.NextDouble() * 1.4f,
            VillagePalette.Walls[random.Next(VillagePalette.Walls.Length)], VillagePalette.Roofs[random.Next(VillagePalette.Roofs.Length)]);
    }
}
