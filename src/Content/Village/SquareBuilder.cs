/*
 * Builds the village square from the map's Square data: paving first, then the stalls, the bay
 * lines and the church. Positions are map coordinates, while stalls and the church are assembled
 * in local frames from BuildingShapes. Only the church adds a claim here, as SiteClaims already
 * tests the square itself through OnSquare. Each stall takes two picks from the shared Random, so
 * changing the number of stalls shifts the picks that follow.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>The cobbled square: market stalls with striped awnings on the west half, painted bays on the east, the church.</summary>
public static class SquareBuilder
{
    public static void Build(Transform parent, VillageMap map, Random random, SiteClaims claims)
    {
        var square = Prims.Group("Square", parent).Transform;
        var place = map.Square;
        var size = place.HalfSize * 2f;
        var c = place.Centre;
        var top = place.Top;
        // Centred at half its height, so the paving rises from the ground to Top, the level the
        // bay lines are measured from.
        var paving = Prims.Static(square, "Cobbles", PrimitiveShape.Box, new Vector3(c.X, top / 2f, c.Y), new Vector3(size, top, size), VillagePalette.Cobbles);
        Prims.Textured(paving, VillageTextureNames.Cobbles, size / 3f, size / 3f);

        var stalls = Prims.Group("Market", square).Transform;
        foreach (var z in place.StallRows)
            foreach (var x in place.StallColumns)
                Stall(stalls, new Vector2(x, z), z < 0f ? 0f : 180f, random);

        BayLines(square, map);
        Church(square, place.Church, place.ChurchYaw, claims);
    }

    /// <summary>A counter with goods under a sloping striped awning; the front faces the lane through the market.</summary>
    private static void Stall(Transform parent, Vector2 at, float yaw, Random random)
    {
        var frame = BuildingShapes.Frame(parent, "Stall", at, yaw);
        var counter = Prims.Static(frame, "Counter", PrimitiveShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 1.2f), VillagePalette.Wood);
        WorldColliders.Solid(counter.GameObject);
        var goods = VillagePalette.Fields[random.Next(VillagePalette.Fields.Length)];
        Prims.Static(frame, "Goods", PrimitiveShape.Box, new Vector3(0f, 1.12f, 0f), new Vector3(3.4f, 0.25f, 0.9f), goods);
        // The back posts are 2.6 tall and the front ones 2.2, following the awning's 12 degree
        // slope down to the front. Each is centred at half its height so that it starts at the
        // frame's ground.
        foreach (var x in new[] { -1.9f, 1.9f })
            foreach (var z in new[] { -0.8f, 1f })
                Prims.Static(frame, "StallPost", PrimitiveShape.Box, new Vector3(x, z < 0f ? 1.3f : 1.1f, z), new Vector3(0.1f, z < 0f ? 2.6f : 2.2f, 0.1f), VillagePalette.Wood * 0.8f);
        var cloth = VillagePalette.Awnings[random.Next(VillagePalette.Awnings.Length)];
        var awning = VillagePrims.Tilted(frame, "Awning", PrimitiveShape.Box, new Vector3(0f, 2.45f, 0.25f), new Vector3(4.4f, 0.06f, 2.4f), cloth, GameMath.Euler(12f, 0f, 0f));
        Prims.Textured(awning, VillageTextureNames.Stripes, 2f, 1f);
    }

    /// <summary>White bay lines for both rows; the cars that fill them come with the parked cars.</summary>
    private static void BayLines(Transform square, VillageMap map)
    {
        var y = map.Square.Top + 0.008f;
        var bayWidth = map.BayWidth;
        var bayDepth = map.BayDepth;
        var perRow = map.Square.BaysPerRow;
        for (var row = 0; row < 2; row++)
        {
            // Bay 0 fixes the whole row, so the bays SquareBay returns must run towards +X at
            // BayWidth steps for cars to sit between the lines.
            var (first, _) = map.SquareBay(row, 0);
            for (var i = 0; i <= perRow; i++)
            {
                var x = first.X - bayWidth / 2f + i * bayWidth;
                Prims.Static(square, "BayLine", PrimitiveShape.Box, new Vector3(x, y, first.Y), new Vector3(0.14f, 0.01f, bayDepth), VillagePalette.Paint);
            }
            // The closed end is on the +Z side for row 0 and on the -Z side for row 1, so cars
            // enter the two rows from opposite directions.
            var back = first.Y + (row == 0 ? 1f : -1f) * bayDepth / 2f;
            var width = bayWidth * perRow;
            // The middle is found from the first line: with first.X 20 and four bays of 3, the
            // lines run from 18.5 to 30.5 and the back line is centred at 24.5.
            Prims.Static(square, "BayBackLine", PrimitiveShape.Box, new Vector3(first.X - bayWidth / 2f + width / 2f, y, back), new Vector3(width, 0.01f, 0.14f), VillagePalette.Paint);
        }
    }

    /// <summary>A stone church with a square tower and a spire, the village's landmark.</summary>
    private static void Church(Transform square, Vector2 at, float yaw, SiteClaims claims)
    {
        // The tower's far corners are about 13.7 from the frame's origin, so a radius of 15 covers
        // the church at any yaw.
        claims.Claim(at, 15f);
        var church = BuildingShapes.Frame(square, "Church", at, yaw);
        BuildingShapes.Gabled(church, 9f, 18f, 6f, VillagePalette.Stone, VillagePalette.Roofs[2], VillageTextureNames.Tiles);
        // The nave ends at Z 9 and the tower starts at 8.5, so they overlap without a gap. The
        // belfry panel lies on the tower's outer face at 13.5, and the spire starts at its top,
        // 14; moving the tower means moving both.
        var tower = Prims.Static(church, "Tower", PrimitiveShape.Box, new Vector3(0f, 7f, 11f), new Vector3(5f, 14f, 5f), VillagePalette.Stone * 0.95f);
        WorldColliders.Solid(tower.GameObject);
        Prims.Static(church, "Belfry", PrimitiveShape.Box, new Vector3(0f, 12f, 13.55f), new Vector3(1.2f, 1.8f, 0.1f), VillagePalette.Window);
        Prims.Static(church, "Spire", PrimitiveShape.Cone, new Vector3(0f, 17.5f, 11f), new Vector3(4.6f, 7f, 4.6f), VillagePalette.Roofs[2]);
    }
}
