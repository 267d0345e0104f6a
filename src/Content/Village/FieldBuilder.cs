/*
 * Scatters fields by trial: Build draws a random rectangle, rejects it if it is too near the
 * square or fails Fits, and otherwise claims it and has Field draw it. The number of fields
 * varies, since the loop ends at MaxFields or when the attempts run out.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Fields of ploughed, green and ripe crops with furrows, edged by hedges or fences.</summary>
public static class FieldBuilder
{
    private const int Attempts = 160;
    private const int MaxFields = 16;

    public static void Build(Transform parent, VillageMap map, Random random, SiteClaims claims)
    {
        var fields = Prims.Group("Fields", parent).Transform;
        var made = 0;
        for (var attempt = 0; attempt < Attempts && made < MaxFields; attempt++)
        {
            var reach = map.Countryside.FieldsWithin;
            // All five values are drawn before any test, so a rejected attempt still advances the
            // shared random sequence.
            var centre = new Vector2(random.Next(-reach, reach + 1), random.Next(-reach, reach + 1));
            var size = new Vector2(26f + random.Next(30), 22f + random.Next(26));
            var yaw = random.Next(-30, 31);
            if (Vector2.Distance(centre, map.Square.Centre) < map.Countryside.FieldsFrom || !Fits(centre, size, yaw, claims)) continue;
            // Claims the circle around the whole rectangle, which is more than Fits tests; a 26 by
            // 22 field takes a radius of about 17.
            claims.Claim(centre, size.Length() / 2f);
            Field(fields, centre, size, yaw, random);
            made++;
        }
    }

    /// <summary>The corners, edge midpoints and centre must all be clear.</summary>
    private static bool Fits(Vector2 centre, Vector2 size, float yaw, SiteClaims claims)
    {
        for (var i = -1; i <= 1; i++)
            for (var j = -1; j <= 1; j++)
                if (!claims.IsClear(Corner(centre, size, yaw, i, j), 1.5f)) return false;
        return true;
    }

    private static Vector2 Corner(Vector2 centre, Vector2 size, float yaw, float i, float j)
    {
        var local = new Vector2(i * size.X / 2f, j * size.Y / 2f);
        // Rotate turns +X towards +Y while a yaw turns the other way, hence the minus. At yaw 30
        // the local point (10, 0) goes to (8.66, -5), matching the drawn patch.
        return centre + PathGeometry.Rotate(local, -yaw * GameMath.Deg2Rad);
    }

    private static void Field(Transform fields, Vector2 centre, Vector2 size, float yaw, Random random)
    {
        var colour = VillagePalette.Fields[random.Next(VillagePalette.Fields.Length)];
        var patch = Prims.Static(fields, "Field", PrimitiveShape.Box, new Vector3(centre.X, 0.006f, centre.Y), new Vector3(size.X, 0.01f, size.Y), colour, yaw);
        Prims.Textured(patch, VillageTextureNames.Furrows, size.X / 4f, 1f);
        // 0 gives hedges, 1 gives fences and 2 leaves the field open. Each hedge draws its own
        // height, from 1.3 up to 1.8.
        var edge = random.Next(3);
        if (edge == 2) return;
        // Hedges or fences on the two long sides, leaving the short ends open as field gates.
        for (var j = -1; j <= 1; j += 2)
        {
            var a = Corner(centre, size, yaw, -1f, j);
            var b = Corner(centre, size, yaw, 1f, j);
            if (edge == 0) FenceBuilder.Hedge(fields, a, b, 1.3f + (float)random.NextDouble() * 0.5f);
            else FenceBuilder.Fence(fields, a, b);
        }
    }
}
