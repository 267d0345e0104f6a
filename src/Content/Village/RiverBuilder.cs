/*
 * Builds the river leg by leg along the map's course, with water, banks and walls for each leg and
 * a disc at each inner corner, then adds the bridges. Wall opens the bank walls where bridges
 * cross, using the same BridgeWidth as the decks, so the two stay matched. Neighbouring course
 * points must differ, or a leg has no direction.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>The river: water, earth banks with a low solid wall, and two stone bridges with parapets.</summary>
public static class RiverBuilder
{
    private const float BankWidth = 2.2f;
    private const float WallThickness = 0.6f;
    private const float WallHeight = 0.55f;

    public static void Build(Transform parent, VillageMap map)
    {
        var river = Prims.Group("River", parent).Transform;
        var water = map.River;
        var course = water.Course;
        for (var i = 0; i + 1 < course.Count; i++)
        {
            var a = course[i];
            var b = course[i + 1];
            var surface = VillagePrims.Strip(river, "Water", a, b, water.Width, 0.012f, 0.01f, VillagePalette.Water, 1f);
            Prims.Textured(surface, VillageTextureNames.Ripples, 2f, Vector2.Distance(a, b) / 8f);
            var dir = Vector2.Normalize(b - a);
            var normal = new Vector2(-dir.Y, dir.X);
            foreach (var side in new[] { -1f, 1f })
            {
                // Offsets are to the strip's middle, so both the bank and the wall begin at the
                // water's edge, and the wall stands on the inner part of the bank.
                var bank = normal * side * (water.HalfWidth + BankWidth / 2f);
                VillagePrims.Strip(river, "Bank", a + bank, b + bank, BankWidth, 0.016f, 0.01f, VillagePalette.Bank, 1.5f);
                var wall = normal * side * (water.HalfWidth + WallThickness / 2f);
                Wall(river, map, a + wall, b + wall);
            }
            // Two straight strips leave a wedge open on the outside of a bend; a disc as wide as
            // the river fills it. The first point joins no earlier leg and needs none.
            if (i > 0)
                Prims.Static(river, "Bend", PrimitiveShape.Cylinder, new Vector3(a.X, 0.011f, a.Y), new Vector3(water.Width, 0.01f, water.Width), VillagePalette.Water);
        }
        foreach (var bridge in map.Bridges) Bridge(river, map, bridge);
    }

    /// <summary>A bank wall from a to b, with a gap wherever a bridge's road passes.</summary>
    private static void Wall(Transform river, VillageMap map, Vector2 a, Vector2 b)
    {
        var dir = Vector2.Normalize(b - a);
        var from = 0f;
        foreach (var bridge in map.Bridges)
        {
            // Skips bridges outside this leg's X range, and legs running almost along Z, where
            // dividing by dir.X would give huge distances.
            if (bridge.X < MathF.Min(a.X, b.X) || bridge.X > MathF.Max(a.X, b.X) || MathF.Abs(dir.X) < 0.1f) continue;
            // Converts X into distance along the wall. From X 0 to 40 with dir.X 0.8, a bridge at
            // X 20 and 8 wide gives at 25 and halfGap 5, so wall stands from 0 to 20 and 30 to 50.
            // Several bridges on one leg must come in the order of travel, because from only moves
            // on.
            var at = (bridge.X - a.X) / dir.X;
            var halfGap = map.BridgeWidth / 2f / MathF.Abs(dir.X);
            WallPiece(river, a + dir * from, a + dir * (at - halfGap));
            from = at + halfGap;
        }
        WallPiece(river, a + dir * from, b);
    }

    private static void WallPiece(Transform river, Vector2 a, Vector2 b)
    {
        if (Vector2.Distance(a, b) < 0.3f) return;
        var piece = VillagePrims.Strip(river, "BankWall", a, b, WallThickness, WallHeight, WallHeight, VillagePalette.Bank * 0.8f, 0.6f);
        WorldColliders.Solid(piece.GameObject);
    }

    private static void Bridge(Transform river, VillageMap map, Vector2 at)
    {
        var bridge = Prims.Group("Bridge", river).Transform;
        var length = map.River.BridgeLength;
        var width = map.BridgeWidth;
        Prims.Static(bridge, "Deck", PrimitiveShape.Box, new Vector3(at.X, 0.01f, at.Y), new Vector3(width, 0.03f, length), VillagePalette.Stone);
        foreach (var side in new[] { -1f, 1f })
        {
            // Insets the parapet by half its thickness so its outer face is flush with the deck's
            // edge, leaving BridgeWidth minus 1 between the two parapets.
            var x = at.X + side * (width / 2f - 0.25f);
            VillagePrims.SolidStatic(bridge, "Parapet", PrimitiveShape.Box, new Vector3(x, 0.5f, at.Y), new Vector3(0.5f, 1f, length), VillagePalette.Stone);
            foreach (var end in new[] { -1f, 1f })
                Prims.Static(bridge, "Pier", PrimitiveShape.Box, new Vector3(x, 0.65f, at.Y + end * (length / 2f - 0.4f)), new Vector3(0.8f, 1.3f, 0.8f), VillagePalette.Stone * 0.9f);
        }
    }
}
