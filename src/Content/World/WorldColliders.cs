namespace Parkway.Content.World;

/// <summary>Collision and trigger volumes for scene pieces.</summary>
public static class WorldColliders
{
    /// <summary>A solid box matching the object's own scale (a unit box scaled with it).</summary>
    public static void Solid(GameObject go) => go.AddComponent<BoxCollider>();

    /// <summary>A solid box of a given size on an unscaled root, standing on the ground.</summary>
    public static void SolidBox(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
    }

    /// <summary>A trigger box of a given size (on an unscaled object), standing on the ground.</summary>
    public static void Trigger(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = true;
    }
}
