namespace Parkway.Platform.Rendering;

/// <summary>The generated meshes the renderer knows. Each is a unit shape centred on its origin.</summary>
public enum PrimitiveShape
{
    /// <summary>1 × 1 × 1 cube.</summary>
    Box,
    /// <summary>Diameter 1, height 1, axis along Y.</summary>
    Cylinder,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Base diameter 1, height 1, apex up.</summary>
    Cone,
    /// <summary>1 × 1 in X and Z, facing up, no thickness.</summary>
    Plane,
    /// <summary>Diameter 1, height 2, axis along Y.</summary>
    Capsule,
}
