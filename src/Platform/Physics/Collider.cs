using System.Numerics;

namespace Parkway.Platform.Physics;

/// <summary>
/// A collision or trigger volume in the ground plane with a vertical extent. It joins the
/// nearest rigid body among its ancestors, else a static body.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;
    /// <summary>Offset of the volume's centre in the object's local space.</summary>
    public Vector3 Center;
}
