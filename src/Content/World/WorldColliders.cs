namespace Parkway.Content.World;

/// <summary>Collision and trigger volumes for scene pieces.</summary>
public static class WorldColliders
{
    /// <summary>A solid box matching the object's own scale.</summary>
    public static void Solid(GameObject go)
    {
        // Filled in once the physics package lands.
    }

    /// <summary>A solid box of a given size on an unscaled root.</summary>
    public static void SolidBox(GameObject go, Vector3 size)
    {
        // Filled in once the physics package lands.
    }

    /// <summary>A trigger box of a given size (on an unscaled object).</summary>
    public static void Trigger(GameObject go, Vector3 size)
    {
        // Filled in once the physics package lands.
    }
}
