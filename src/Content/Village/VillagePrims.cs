using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>Placing helpers the village needs beyond the city's: tilted pieces, ground-level pieces, solid volumes.</summary>
public static class VillagePrims
{
    /// <summary>A static primitive with a full rotation (roof slabs, awnings).</summary>
    public static MeshRenderer Tilted(Transform parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, Quaternion rotation)
    {
        var r = Prims.Static(parent, name, shape, centre, size, color);
        r.Transform.LocalRotation = rotation;
        return r;
    }

    /// <summary>A flat box lying on the ground along a direction, from a to b.</summary>
    public static MeshRenderer Strip(Transform parent, string name, Vector2 a, Vector2 b, float width, float top, float thickness, Color color, float extra = 0f)
    {
        var mid = (a + b) / 2f;
        var length = Vector2.Distance(a, b) + extra;
        return Prims.Static(parent, name, PrimitiveShape.Box, new Vector3(mid.X, top - thickness / 2f, mid.Y),
            new Vector3(width, thickness, length), color, PathGeometry.Yaw(b - a));
    }

    /// <summary>A static piece that cars cannot pass through.</summary>
    public static MeshRenderer SolidStatic(Transform parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, float yawDegrees = 0f)
    {
        var r = Prims.Static(parent, name, shape, centre, size, color, yawDegrees);
        WorldColliders.Solid(r.GameObject);
        return r;
    }
}
