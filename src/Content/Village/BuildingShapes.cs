using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Pitched-roof buildings in a local frame whose +Z runs along the ridge.</summary>
public static class BuildingShapes
{
    private const float Pitch = 45f;
    private const float Overhang = 0.45f;

    /// <summary>A group at a ground point, turned to a heading; pieces go in its local frame.</summary>
    public static Transform Frame(Transform parent, string name, Vector2 at, float yaw)
    {
        var go = Prims.Group(name, parent);
        go.Transform.LocalPosition = new Vector3(at.X, 0f, at.Y);
        go.Transform.LocalRotation = GameMath.Euler(0f, yaw, 0f);
        return go.Transform;
    }

    /// <summary>Walls, gable ends and two roof slabs; the walls are solid.</summary>
    public static void Gabled(Transform frame, float width, float length, float wallHeight, Color wall, Color roof, string roofTexture)
    {
        var body = Prims.Static(frame, "Walls", PrimitiveShape.Box, new Vector3(0f, wallHeight / 2f, 0f), new Vector3(width, wallHeight, length), wall);
        WorldColliders.Solid(body.GameObject);
        // A square box turned on its ridge fills both gable triangles; its lower half hides in the walls.
        var side = width / MathF.Sqrt(2f);
        VillagePrims.Tilted(frame, "Gable", PrimitiveShape.Box, new Vector3(0f, wallHeight, 0f), new Vector3(side, side, length - 0.05f), wall, GameMath.Euler(0f, 0f, 45f));
        var rise = width / 2f;
        var slope = side + Overhang;
        var (sin, cos) = MathF.SinCos(Pitch * GameMath.Deg2Rad);
        foreach (var s in new[] { -1f, 1f })
        {
            var centre = new Vector3(s * (width / 4f + Overhang / 2f * cos + 0.08f * sin), wallHeight + rise / 2f - Overhang / 2f * sin + 0.08f * cos, 0f);
            var slab = VillagePrims.Tilted(frame, "Roof", PrimitiveShape.Box, centre, new Vector3(slope, 0.16f, length + 2f * Overhang), roof,
                GameMath.Euler(0f, 0f, -s * Pitch));
            Prims.Textured(slab, roofTexture, MathF.Max(1f, slope / 1.5f), MathF.Max(1f, length / 2f));
        }
    }

    /// <summary>A cottage: gabled body, a chimney, a door and two windows on the road side (+X).</summary>
    public static void House(Transform frame, float width, float length, float wallHeight, Color wall, Color roof)
    {
        Gabled(frame, width, length, wallHeight, wall, roof, VillageTextureNames.Tiles);
        var rise = width / 2f;
        Prims.Static(frame, "Chimney", PrimitiveShape.Box, new Vector3(width * 0.2f, wallHeight + rise * 0.9f, length * 0.3f), new Vector3(0.6f, rise, 0.6f), VillagePalette.Stone * 0.85f);
        var front = width / 2f + 0.03f;
        Prims.Static(frame, "Door", PrimitiveShape.Box, new Vector3(front, 1f, 0f), new Vector3(0.08f, 2f, 1f), VillagePalette.Door);
        foreach (var z in new[] { -length * 0.3f, length * 0.3f })
            Prims.Static(frame, "Window", PrimitiveShape.Box, new Vector3(front, wallHeight * 0.6f, z), new Vector3(0.08f, 1f, 1.1f), VillagePalette.Window);
    }

    /// <summary>A tall board-clad barn with a big door on its gable end (+Z).</summary>
    public static void Barn(Transform frame, float width, float length, float wallHeight)
    {
        Gabled(frame, width, length, wallHeight, VillagePalette.BarnRed, VillagePalette.BarnRoof, VillageTextureNames.Boards);
        var walls = frame.Find("Walls")!.GameObject.GetComponent<MeshRenderer>()!;
        Prims.Textured(walls, VillageTextureNames.Boards, MathF.Round(length / 2f), 1f);
        Prims.Static(frame, "BarnDoor", PrimitiveShape.Box, new Vector3(0f, wallHeight * 0.45f, length / 2f + 0.04f), new Vector3(width * 0.45f, wallHeight * 0.9f, 0.08f), VillagePalette.Door);
    }
}
