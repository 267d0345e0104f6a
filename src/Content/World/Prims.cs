namespace Parkway.Content.World;

/// <summary>Small helpers that place one primitive; world geometry is always static so the renderer can merge it.</summary>
public static class Prims
{
    public static GameObject Group(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A static primitive centred at a world-space point under a group.</summary>
    public static MeshRenderer Static(Transform parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Color color, float yawDegrees = 0f)
    {
        var r = Place(parent, name, shape, centre, size, color, yawDegrees);
        r.IsStatic = true;
        return r;
    }

    /// <summary>A primitive that may move with its parent (cars, gates).</summary>
    public static MeshRenderer Place(Transform parent, string name, PrimitiveShape shape, Vector3 localCentre, Vector3 size, Color color, float yawDegrees = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localCentre;
        if (yawDegrees != 0f) go.Transform.LocalRotation = GameMath.Euler(0f, yawDegrees, 0f);
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    public static MeshRenderer Textured(MeshRenderer r, string texture, float tilingU, float tilingV)
    {
        r.Texture = texture;
        r.TilingU = tilingU;
        r.TilingV = tilingV;
        return r;
    }
}
