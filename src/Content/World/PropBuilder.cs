/*
 * Puts lamps and trees around each block that is not a parking lot, and adds a grove where the
 * block is a park. Build walks the grid and calls Kerbside, then Grove, and both end in Lamp or
 * Tree, which place the actual pieces. Trees draw their presence, position or size from the shared
 * generator, so the order of calls decides how the city looks. Lamp takes no random values and is
 * also used by ParkingLotBuilder.
 */
using Parkway.Content.Levels.Map;

namespace Parkway.Content.World;

/// <summary>Street lamps and trees along the pavements, and a stand of trees in each park.</summary>
public static class PropBuilder
{
    private const float Spacing = 16f;

    public static void Build(Transform parent, CityMap map, Random random)
    {
        var props = Prims.Group("Props", parent).Transform;
        for (var c = 0; c < map.BlockCount; c++)
            for (var r = 0; r < map.BlockCount; r++)
            {
                var kind = map.KindOf(c, r);
                var centre = map.BlockCentre(c, r);
                if (kind == BlockKind.ParkingLot) continue;
                Kerbside(props, map, centre, random);
                if (kind == BlockKind.Park) Grove(props, map.PavementTop, centre, random);
            }
    }

    /// <summary>On each side: lamps at even spacing, trees halfway between them.</summary>
    private static void Kerbside(Transform props, CityMap map, Vector2 centre, Random random)
    {
        var top = map.PavementTop;
        // Keeps the posts 1.3 inside the slab's edge. The lamp head reaches 0.9 further out, so it
        // still hangs over the pavement.
        var edge = map.BlockSize / 2f - 1.3f;
        for (var side = 0; side < 4; side++)
        {
            var outward = side switch { 0 => Vector2.UnitY, 1 => -Vector2.UnitY, 2 => Vector2.UnitX, _ => -Vector2.UnitX };
            // Swapping the components turns the outward axis into the one running along the side:
            // (0, 1) becomes (1, 0).
            var along = new Vector2(outward.Y, outward.X);
            var facing = MathF.Atan2(outward.X, outward.Y) * GameMath.Rad2Deg;
            // With a spacing of 16, lamps stand at -16, 0 and 16 along the side. The tree loop
            // below uses the half steps -8 and 8, and fills each with a chance of three in four.
            for (var k = -1; k <= 1; k++)
                Lamp(props, top, centre + outward * edge + along * (k * Spacing), facing);
            for (var k = -1; k <= 0; k++)
                if (random.Next(4) != 0) Tree(props, top, centre + outward * edge + along * ((k + 0.5f) * Spacing), random);
        }
    }

    private static void Grove(Transform props, float top, Vector2 centre, Random random)
    {
        for (var i = 0; i < 14; i++)
        {
            // The upper bound of Next is exclusive, so offsets are whole numbers from -17 to 17.
            // Nothing keeps the trees apart, so crowns may overlap.
            var offset = new Vector2(random.Next(-17, 18), random.Next(-17, 18));
            Tree(props, top, centre + offset, random);
        }
    }

    /// <param name="top">The pavement's top, where the post stands.</param>
    public static void Lamp(Transform props, float top, Vector2 at, float facingDegrees)
    {
        var pole = Prims.Static(props, "LampPost", PrimitiveShape.Cylinder, new Vector3(at.X, top + 3f, at.Y), new Vector3(0.18f, 6f, 0.18f), CityPalette.LampPole);
        pole.GameObject.Layer = RenderLayers.SmallProps;
        WorldColliders.Solid(pole.GameObject);
        // Yaw 0 points along +z, hence sine for x and cosine for z. This matches the Atan2(x, y)
        // in Kerbside.
        var dir = new Vector2(MathF.Sin(facingDegrees * GameMath.Deg2Rad), MathF.Cos(facingDegrees * GameMath.Deg2Rad));
        var head = at + dir * 0.9f;
        var lamp = Prims.Static(props, "LampHead", PrimitiveShape.Box, new Vector3(head.X, top + 6f, head.Y), new Vector3(0.4f, 0.18f, 0.4f), CityPalette.LampHead, facingDegrees);
        lamp.Unlit = true;
        // Post, head and arm are siblings under the group, so each needs its own layer to be
        // culled with the small props. Only the post gets a collider.
        lamp.GameObject.Layer = RenderLayers.SmallProps;
        var arm = Prims.Static(props, "LampArm", PrimitiveShape.Box, new Vector3((at.X + head.X) / 2f, top + 6.1f, (at.Y + head.Y) / 2f),
            new Vector3(0.08f, 0.08f, 1f), CityPalette.LampPole, facingDegrees);
        arm.GameObject.Layer = RenderLayers.SmallProps;
    }

    public static void Tree(Transform props, float top, Vector2 at, Random random)
    {
        // Heights run from 2.2 to 3.7 and crowns from 2.4 to 4. The three draws, for height, crown
        // and shade, must keep their order for a seed to give the same trees.
        var height = 2.2f + (float)random.NextDouble() * 1.5f;
        var trunk = Prims.Static(props, "TreeTrunk", PrimitiveShape.Cylinder, new Vector3(at.X, top + height / 2f, at.Y), new Vector3(0.35f, height, 0.35f), CityPalette.Trunk);
        trunk.GameObject.Layer = RenderLayers.SmallProps;
        WorldColliders.Solid(trunk.GameObject);
        var crown = 2.4f + (float)random.NextDouble() * 1.6f;
        var shade = CityPalette.Leaves * (0.85f + (float)random.NextDouble() * 0.3f);
        // The centre sits only 0.35 of the crown's size above the trunk, less than half its
        // height, so the trunk's end is hidden in the leaves.
        var leaves = Prims.Static(props, "TreeCrown", PrimitiveShape.Sphere, new Vector3(at.X, top + height + crown * 0.35f, at.Y), new Vector3(crown, crown * 1.1f, crown), shade);
        leaves.BlobShadow = true;
        leaves.GameObject.Layer = RenderLayers.SmallProps;
    }
}
