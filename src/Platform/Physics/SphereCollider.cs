/*
 * Puts a ball into the physics plane as one circle, sized by ScaledRadius, which the height and
 * extent queries share so they agree with the fixture.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>A ball; the largest scale axis sizes it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius == value) return; _radius = value; ShapeChanged(); }
    }

    /// <summary>
    /// Signs are dropped: radius 0.5 at scale (1, -3, 2) passes 1.5 to Positive.
    /// </summary>
    private float ScaledRadius(Vector3 s) =>
        Positive(_radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))));

    /// <summary>
    /// The angle goes unused, since turning a circle changes nothing.
    /// </summary>
    internal override void CreateFixtures(Body body, AVec offset, float angle, Vector3 scale, float density) =>
        AddFixture(body, new CircleShape(ScaledRadius(scale), density) { Position = offset });

    internal override float WorldHalfHeight(Vector3 scale) => ScaledRadius(scale);
    internal override float PlaneHalfExtent(Vector3 scale) => ScaledRadius(scale);
}
