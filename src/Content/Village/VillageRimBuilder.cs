using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>
/// The valley's edge: a dry-stone wall with a tall hedge behind it all round, solid, so no car
/// leaves across the fields; where it meets the river the wall stands across it as a weir.
/// </summary>
public static class VillageRimBuilder
{
    private const float WallHeight = 1.3f;
    private const float WallThickness = 0.9f;
    private const float HedgeHeight = 2.8f;
    private const float HedgeThickness = 1.6f;
    private const float CapHeight = 0.12f;

    public static void Build(Transform parent, RimLines lines)
    {
        var rim = Prims.Group("Rim", parent).Transform;
        var sw = new Vector2(lines.West, lines.South);
        var se = new Vector2(lines.East, lines.South);
        var ne = new Vector2(lines.East, lines.North);
        var nw = new Vector2(lines.West, lines.North);
        Side(rim, sw, se, -Vector2.UnitY);
        Side(rim, se, ne, Vector2.UnitX);
        Side(rim, ne, nw, Vector2.UnitY);
        Side(rim, nw, sw, -Vector2.UnitX);
    }

    /// <summary>One side from corner to corner; the hedge stands just outside the wall, both run past the corners so they close.</summary>
    private static void Side(Transform rim, Vector2 a, Vector2 b, Vector2 outward)
    {
        var wall = VillagePrims.Strip(rim, "RimWall", a, b, WallThickness, WallHeight, WallHeight, VillagePalette.Stone * 0.92f, WallThickness);
        WorldColliders.Solid(wall.GameObject);
        VillagePrims.Strip(rim, "RimWallCap", a, b, WallThickness + 0.2f, WallHeight + CapHeight, CapHeight, VillagePalette.Stone, WallThickness + 0.2f);
        var shift = outward * (WallThickness + HedgeThickness) / 2f;
        var hedge = VillagePrims.Strip(rim, "RimHedge", a + shift, b + shift, HedgeThickness, HedgeHeight, HedgeHeight, VillagePalette.Hedge,
            2f * (WallThickness + HedgeThickness));
        WorldColliders.Solid(hedge.GameObject);
    }
}
