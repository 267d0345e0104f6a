/*
 * Lays out the farms on the map. Build makes a group for each one, and Farm places the yard, bay
 * lines, fences and buildings as offsets from the farm's centre, mirrored left to right by the
 * gate side. The footprints are added to the shared claims without a test, so they hold off only
 * pieces that are checked later. Scattered pieces must therefore be placed after the farms.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>A farm: a fenced gravel yard with a row of bays, a barn, a farmhouse and a silo behind the fence.</summary>
public static class FarmBuilder
{
    public static void Build(Transform parent, VillageMap map, Random random, SiteClaims claims)
    {
        var farms = Prims.Group("Farms", parent).Transform;
        // Each yard's gate opens to the side its road comes in from.
        foreach (var farm in map.Farms)
            Farm(Prims.Group(farm.Name, farms).Transform, map, farm.Centre, farm.GateEast, random, claims);
    }

    private static void Farm(Transform farm, VillageMap map, Vector2 c, bool gateEast, Random random, SiteClaims claims)
    {
        var hw = map.Yards.HalfWidth;
        var hd = map.Yards.HalfDepth;
        var gate = map.Yards.GateHalfWidth;
        var yard = Prims.Static(farm, "Yard", PrimitiveShape.Box, new Vector3(c.X, 0.02f, c.Y), new Vector3(hw * 2f, 0.04f, hd * 2f), VillagePalette.Gravel);
        Prims.Textured(yard, VillageTextureNames.Meadow, 6f, 5f);
        BayLines(farm, map, c);

        var sw = c + new Vector2(-hw, -hd);
        var se = c + new Vector2(hw, -hd);
        var ne = c + new Vector2(hw, hd);
        var nw = c + new Vector2(-hw, hd);
        FenceBuilder.Fence(farm, sw, se);
        FenceBuilder.Fence(farm, nw, ne);
        // The sign of gateSide mirrors the layout: an east gate puts the opening at +hw and the
        // unbroken fence at -hw. The gate side gets two runs, leaving a gap of twice GateHalfWidth
        // about the centre.
        var gateSide = gateEast ? hw : -hw;
        var closedSide = -gateSide;
        FenceBuilder.Fence(farm, c + new Vector2(closedSide, -hd), c + new Vector2(closedSide, hd));
        FenceBuilder.Fence(farm, c + new Vector2(gateSide, -hd), c + new Vector2(gateSide, -gate));
        FenceBuilder.Fence(farm, c + new Vector2(gateSide, gate), c + new Vector2(gateSide, hd));

        // Buildings stand outside the fence so the whole yard is free to drive.
        var back = MathF.Sign(closedSide);
        // The barn is 11 wide and centred 9 beyond the closed side, so its near wall stands 3.5
        // outside the fence. Its half diagonal is about 11.4, which the claim of 12 covers.
        var barnAt = c + new Vector2(back * (hw + 9f), 4f);
        BuildingShapes.Barn(BuildingShapes.Frame(farm, "Barn", barnAt, 0f), 11f, 20f, 5.5f);
        claims.Claim(barnAt, 12f);
        // The house stands towards the gate side, and a yaw of 270 turns its front (+X) to +Z,
        // facing the yard.
        var houseAt = c + new Vector2(-back * 6f, -hd - 8f);
        BuildingShapes.House(BuildingShapes.Frame(farm, "Farmhouse", houseAt, 270f), 7f, 11f, 3.6f,
            VillagePalette.Walls[random.Next(VillagePalette.Walls.Length)], VillagePalette.Roofs[random.Next(VillagePalette.Roofs.Length)]);
        claims.Claim(houseAt, 8f);
        var siloAt = c + new Vector2(back * (hw + 6f), hd + 4f);
        var silo = Prims.Static(farm, "Silo", PrimitiveShape.Cylinder, new Vector3(siloAt.X, 5f, siloAt.Y), new Vector3(4f, 10f, 4f), VillagePalette.Silo);
        WorldColliders.Solid(silo.GameObject);
        Prims.Static(farm, "SiloCap", PrimitiveShape.Sphere, new Vector3(siloAt.X, 10f, siloAt.Y), new Vector3(4f, 2.4f, 4f), VillagePalette.BarnRoof);
        claims.Claim(siloAt, 4f);
        // The half diagonal makes a circle through the yard's corners, so the claim also covers
        // ground beyond the fences.
        claims.Claim(c, MathF.Sqrt(hw * hw + hd * hd));
    }

    private static void BayLines(Transform farm, VillageMap map, Vector2 c)
    {
        // The yard's top is at 0.04 and the lines reach down to 0.043, which keeps the two
        // surfaces apart.
        var y = 0.048f;
        var bayWidth = map.BayWidth;
        var bayDepth = map.BayDepth;
        var perRow = map.Yards.BaysPerRow;
        var (first, _) = map.FarmBay(c, 0);
        // A row of n bays needs n + 1 lines, starting half a bay before the first bay's centre.
        for (var i = 0; i <= perRow; i++)
        {
            var x = first.X - bayWidth / 2f + i * bayWidth;
            Prims.Static(farm, "BayLine", PrimitiveShape.Box, new Vector3(x, y, first.Y), new Vector3(0.14f, 0.01f, bayDepth), VillagePalette.Paint);
        }
        var width = bayWidth * perRow;
        // Centred on the yard, so it meets the bay lines only while FarmBay keeps the row centred
        // on c.X.
        Prims.Static(farm, "BayBackLine", PrimitiveShape.Box, new Vector3(c.X, y, first.Y + bayDepth / 2f), new Vector3(width, 0.01f, 0.14f), VillagePalette.Paint);
    }
}
