/*
 * Gives the base collider a box's fixture for an Aether body and its half extents, each from the
 * unscaled size times the scale passed in.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>A box: Size is its full extent along the object's local axes, before scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { if (_size == value) return; _size = value; ShapeChanged(); }
    }

    internal override void CreateFixtures(Body body, AVec offset, float angle, Vector3 scale, float density) =>
        AddBoxFixture(body, _size * scale, offset, angle, density);

    internal override float WorldHalfHeight(Vector3 scale) => Positive(_size.Y * scale.Y) * 0.5f;

    /// <summary>
    /// The narrower of X and Z decides: size (2, 1, 4) at scale 1 gives 1.
    /// </summary>
    internal override float PlaneHalfExtent(Vector3 scale) =>
        MathF.Min(Positive(_size.X * scale.X), Positive(_size.Z * scale.Z)) * 0.5f;
}
