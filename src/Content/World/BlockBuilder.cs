/*
 * Lays a raised slab with kerbs on each block that is not a parking lot and, where the map asks
 * for it, puts buildings on top. Build walks the grid column by column, asks the map for each
 * block's kind and centre, and hands both to Slab and then Buildings, which picks a layout and
 * calls Building once per footprint. The caller's generator runs through the whole walk, so an
 * extra or missing draw anywhere changes the buildings that follow. Kerbs is public because
 * ParkingLotBuilder edges its lots with it too.
 */
using Parkway.Content.Levels.Map;

namespace Parkway.Content.World;

/// <summary>Pavement slabs with kerbs for every block, and buildings with windows on the built-up ones.</summary>
public static class BlockBuilder
{
    private const float KerbWidth = 0.3f;
    private const float Setback = 4f;

    public static void Build(Transform parent, CityMap map, Random random)
    {
        var blocks = Prims.Group("Blocks", parent).Transform;
        for (var c = 0; c < map.BlockCount; c++)
            for (var r = 0; r < map.BlockCount; r++)
            {
                // Lots are left out completely, slab included, because ParkingLotBuilder lays its
                // own lower surface on them.
                var kind = map.KindOf(c, r);
                if (kind == BlockKind.ParkingLot) continue;
                var centre = map.BlockCentre(c, r);
                var block = Prims.Group($"Block{c}{r}", blocks).Transform;
                Slab(block, map, centre, kind);
                if (kind == BlockKind.Buildings) Buildings(block, map, centre, random);
            }
    }

    /// <summary>The raised slab and its four kerbs; a park gets grass inside a pavement ring.</summary>
    public static void Slab(Transform block, CityMap map, Vector2 centre, BlockKind kind)
    {
        var size = map.BlockSize;
        var top = map.PavementTop;
        Prims.Static(block, "Pavement", PrimitiveShape.Box, new Vector3(centre.X, top / 2f, centre.Y),
            new Vector3(size, top, size), CityPalette.Pavement);
        // The lawn is 0.02 thick and centred 0.01 above the slab, so it rests on the pavement and
        // stays below the kerb tops at 0.04. Taking 6 off the size leaves a ring 3 wide on each
        // side.
        if (kind == BlockKind.Park)
            Prims.Static(block, "Lawn", PrimitiveShape.Box, new Vector3(centre.X, top + 0.01f, centre.Y),
                new Vector3(size - 6f, 0.02f, size - 6f), CityPalette.Grass);
        Kerbs(block, centre, size, top);
    }

    public static void Kerbs(Transform block, Vector2 centre, float size, float top)
    {
        // Moving in by half a kerb width puts the outer face flush with the slab: a size of 48
        // gives 23.85, and the kerb reaches out to 24.
        var h = size / 2f - KerbWidth / 2f;
        var kerbSize = new Vector3(size, top + 0.04f, KerbWidth);
        var y = (top + 0.04f) / 2f;
        Prims.Static(block, "Kerb", PrimitiveShape.Box, new Vector3(centre.X, y, centre.Y + h), kerbSize, CityPalette.Kerb);
        Prims.Static(block, "Kerb", PrimitiveShape.Box, new Vector3(centre.X, y, centre.Y - h), kerbSize, CityPalette.Kerb);
        // The same size vector serves these two sides, since the 90 degree yaw turns its long X
        // side along z.
        Prims.Static(block, "Kerb", PrimitiveShape.Box, new Vector3(centre.X + h, y, centre.Y), kerbSize, CityPalette.Kerb, 90f);
        Prims.Static(block, "Kerb", PrimitiveShape.Box, new Vector3(centre.X - h, y, centre.Y), kerbSize, CityPalette.Kerb, 90f);
    }

    /// <summary>Two to four buildings per block: each quadrant, or a merged half, gets one.</summary>
    private static void Buildings(Transform block, CityMap map, Vector2 centre, Random random)
    {
        var top = map.PavementTop;
        // With a block size of 48, inner is 40 and half is 20. Quadrant centres then lie 10 from
        // the middle and footprints are 18 wide, which leaves a gap of 2 between neighbours for
        // the roof overhangs.
        var inner = map.BlockSize - 2f * Setback;
        var half = inner / 2f;
        var layout = random.Next(3);
        if (layout == 0)
        {
            for (var qx = 0; qx < 2; qx++)
                for (var qz = 0; qz < 2; qz++)
                    Building(block, top, centre + new Vector2((qx - 0.5f) * half, (qz - 0.5f) * half), new Vector2(half - 2f, half - 2f), random);
        }
        else if (layout == 1)
        {
            // The merged half keeps the full inner depth, so only its width gives up 2 for the
            // gap.
            Building(block, top, centre + new Vector2(-half / 2f, 0f), new Vector2(half - 2f, inner), random);
            Building(block, top, centre + new Vector2(half / 2f, -half / 2f), new Vector2(half - 2f, half - 2f), random);
            Building(block, top, centre + new Vector2(half / 2f, half / 2f), new Vector2(half - 2f, half - 2f), random);
        }
        else
        {
            Building(block, top, centre + new Vector2(0f, -half / 2f), new Vector2(inner, half - 2f), random);
            Building(block, top, centre + new Vector2(0f, half / 2f), new Vector2(inner, half - 2f), random);
        }
    }

    private static void Building(Transform block, float top, Vector2 at, Vector2 footprint, Random random)
    {
        // Gives 3 to 12 floors. This draw comes before the facade and texture draws in
        // CityBuilding.Build, and the roof hut's draw comes last.
        var floors = 3 + random.Next(10);
        CityBuilding.Build(block, onRim: false, top, at, footprint, floors, footprint.X, random);
        var height = floors * CityBuilding.FloorHeight;
        // One building in three on average gets a hut. It is 2 high and centred 1.5 above the
        // walls, so its base meets the top of the 0.5 thick roof slab.
        if (random.Next(3) == 0)
            Prims.Static(block, "RoofHut", PrimitiveShape.Box, new Vector3(at.X + footprint.X * 0.2f, top + height + 1.5f, at.Y - footprint.Y * 0.2f),
                new Vector3(footprint.X * 0.3f, 2f, footprint.Y * 0.25f), CityPalette.Kerb);
    }
}
