/*
 * Turns a capsule into flat fixtures for the ground-plane world plus a separate half-height, since
 * the plane itself knows nothing of Y. A changed setting only queues a rebuild through
 * ShapeChanged; the attach step later calls CreateFixtures, then reads the two extents with the
 * same scale, so all three must agree on how scale applies.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Parkway.Platform.Physics;

/// <summary>
/// A capsule of total Height (caps included) along a local axis: Direction 0 is X, 1 is Y
/// (standing: a disc in the plane), 2 is Z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { if (_radius == value) return; _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { if (_height == value) return; _height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        // Clamped before the comparison, so setting 5 on a capsule already at 2 queues no rebuild.
        set { var d = Math.Clamp(value, 0, 2); if (_direction == d) return; _direction = d; ShapeChanged(); }
    }

    internal override void CreateFixtures(Body body, AVec offset, float angle, Vector3 scale, float density)
    {
        if (_direction == 1)
        {
            var r = Positive(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
            AddFixture(body, new CircleShape(r, density) { Position = offset });
            return;
        }
        var along = _direction == 0 ? MathF.Abs(scale.X) : MathF.Abs(scale.Z);
        var across = _direction == 0 ? MathF.Abs(scale.Z) : MathF.Abs(scale.X);
        var radius = Positive(_radius * across);
        // Height includes the caps: radius 0.5 and height 2 at unit scale leave 0.5 each side of
        // the centre. A height within the diameter gives 0, a single disc.
        var halfStraight = MathF.Max(_height * 0.5f * along - radius, 0f);
        var axis = PlaneMath.Rotate(_direction == 0 ? new AVec(1f, 0f) : new AVec(0f, 1f), angle);
        AddFixture(body, new CircleShape(radius, density) { Position = offset + axis * halfStraight });
        // With almost no straight part, a second disc would coincide with the first and the
        // rectangle would be degenerate.
        if (halfStraight < 0.005f) return;
        AddFixture(body, new CircleShape(radius, density) { Position = offset - axis * halfStraight });
        var side = new AVec(-axis.Y, axis.X) * radius;
        var ends = axis * halfStraight;
        // Corners run counter-clockwise, as side is axis turned a quarter turn left.
        var vertices = new Vertices(4) { offset - ends - side, offset + ends - side, offset + ends + side, offset - ends + side };
        AddFixture(body, new PolygonShape(vertices, density));
    }

    internal override float WorldHalfHeight(Vector3 scale) =>
        _direction == 1
            ? Positive(MathF.Max(_height * 0.5f, _radius) * MathF.Abs(scale.Y))
            : Positive(_radius * MathF.Abs(scale.Y));

    /// <summary>
    /// Standing, this uses X alone, which never exceeds the disc's radius, so BulletSweep's
    /// SafeTravel is not set too high.
    /// </summary>
    internal override float PlaneHalfExtent(Vector3 scale) =>
        Positive(_radius * (_direction == 0 ? MathF.Abs(scale.Z) : MathF.Abs(scale.X)));
}
