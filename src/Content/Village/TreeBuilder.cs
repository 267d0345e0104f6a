/*
 * Plants trees in three passes: clustered copses, scattered single trees, then rows along both
 * river banks. A candidate spot must win a claim from the shared SiteClaims before Tree builds
 * anything there, so earlier passes get first pick of the ground. The passes share one Random, and
 * a refused spot skips the draws Tree would have made, so changing a count, a claim radius or the
 * order of draws shifts the trees that come after.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Copses, lone oaks and poplar rows: round broadleaf crowns and dark conifers.</summary>
public static class TreeBuilder
{
    private const int Copses = 14;
    private const int LoneTrees = 50;

    public static void Build(Transform parent, VillageMap map, Random random, SiteClaims claims)
    {
        var trees = Prims.Group("Trees", parent).Transform;
        var reach = map.Countryside.TreesWithin;
        for (var i = 0; i < Copses; i++)
        {
            var centre = new Vector2(random.Next(-reach, reach + 1), random.Next(-reach, reach + 1));
            // Next(6) gives 0 to 5, so a copse tries 4 to 9 spots; refused ones are not retried,
            // and a copse may end up thinner or empty.
            var count = 4 + random.Next(6);
            for (var k = 0; k < count; k++)
            {
                var at = centre + new Vector2(random.Next(-12, 13), random.Next(-12, 13));
                if (claims.TryClaim(at, 2f)) Tree(trees, at, random);
            }
        }
        for (var i = 0; i < LoneTrees; i++)
        {
            var at = new Vector2(random.Next(-reach, reach + 1), random.Next(-reach, reach + 1));
            if (claims.TryClaim(at, 2.5f)) Tree(trees, at, random);
        }
        Riverside(trees, map, random, claims);
    }

    /// <summary>Willow-like round trees along the banks, away from the bridges.</summary>
    private static void Riverside(Transform trees, VillageMap map, Random random, SiteClaims claims)
    {
        var course = map.River.Course;
        for (var i = 0; i + 1 < course.Count; i++)
        {
            var a = course[i];
            var b = course[i + 1];
            var normal = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
            // t takes 0.1, 0.32, 0.54, 0.76 and 0.98, so each stretch gets five tries whatever its
            // length and shorter stretches are planted more densely.
            for (var t = 0.1f; t < 1f; t += 0.22f)
            {
                var side = random.Next(2) == 0 ? -1f : 1f;
                var at = Vector2.Lerp(a, b, t) + normal * side * (map.River.HalfWidth + 6f);
                // The bridge test comes first so that a spot turned down there claims no ground.
                if (map.NearBridge(at, 12f) || !claims.TryClaim(at, 2.5f)) continue;
                Tree(trees, at, random);
            }
        }
    }

    public static void Tree(Transform trees, Vector2 at, Random random)
    {
        var conifer = random.Next(3) == 0;
        var height = conifer ? 1.4f : 2.2f + (float)random.NextDouble() * 1.6f;
        var trunk = Prims.Static(trees, "TreeTrunk", PrimitiveShape.Cylinder, new Vector3(at.X, height / 2f, at.Y), new Vector3(0.4f, height, 0.4f), VillagePalette.Trunk);
        WorldColliders.Solid(trunk.GameObject);
        var shade = 0.85f + (float)random.NextDouble() * 0.3f;
        if (conifer)
        {
            var tall = 6f + (float)random.NextDouble() * 4f;
            // The cone is sunk 0.3 into the trunk: with tall at 6 its centre is at 4.1 and its
            // base at 1.1, below the trunk top at 1.4.
            Prims.Static(trees, "TreeCone", PrimitiveShape.Cone, new Vector3(at.X, height + tall / 2f - 0.3f, at.Y), new Vector3(2.8f, tall, 2.8f), VillagePalette.Conifer * shade).BlobShadow = true;
            return;
        }
        var crown = 3f + (float)random.NextDouble() * 2.4f;
        Prims.Static(trees, "TreeCrown", PrimitiveShape.Sphere, new Vector3(at.X, height + crown * 0.38f, at.Y), new Vector3(crown, crown * 1.05f, crown), VillagePalette.Leaves * shade).BlobShadow = true;
    }
}
