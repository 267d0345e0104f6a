namespace Parkway.Content.Levels;

/// <summary>One flat piece of ground, kept as it stood when built: its shape, where it lies and the height of its top.</summary>
public readonly struct GroundSurface
{
    private readonly Vector3 _position;
    private readonly Quaternion _toLocal;
    private readonly Vector2 _halfSize;
    private readonly PrimitiveShape _shape;
    private readonly Vector2 _min, _max;

    public float Top { get; }

    private GroundSurface(Transform t, PrimitiveShape shape, float top, Vector2 min, Vector2 max)
    {
        _position = t.Position;
        _toLocal = Quaternion.Inverse(t.Rotation);
        var scale = t.LossyScale;
        _halfSize = new Vector2(MathF.Abs(scale.X) / 2f, MathF.Abs(scale.Z) / 2f);
        _shape = shape;
        Top = top;
        _min = min;
        _max = max;
    }

    public static GroundSurface Of(Transform t, PrimitiveShape shape)
    {
        var top = shape == PrimitiveShape.Plane ? t.Position.Y : t.TransformPoint(new Vector3(0f, 0.5f, 0f)).Y;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var z in new[] { -0.5f, 0.5f })
            {
                var corner = t.TransformPoint(new Vector3(x, 0f, z));
                var flat = new Vector2(corner.X, corner.Z);
                min = Vector2.Min(min, flat);
                max = Vector2.Max(max, flat);
            }
        return new GroundSurface(t, shape, top, min, max);
    }

    /// <summary>Whether any of its footprint's bounds lie within the radius of the point.</summary>
    public bool Within(Vector2 point, float radius)
    {
        var nearest = Vector2.Clamp(point, _min, _max);
        return Vector2.DistanceSquared(nearest, point) <= radius * radius;
    }

    /// <summary>The top under the point, or minus infinity when the point is outside the footprint.</summary>
    public float TopAt(Vector2 point)
    {
        // In the shape's own axes, measured in metres: a flat piece has no unit height to divide by.
        var local = Vector3.Transform(new Vector3(point.X, _position.Y, point.Y) - _position, _toLocal);
        var x = local.X / _halfSize.X;
        var z = local.Z / _halfSize.Y;
        var inside = _shape switch
        {
            PrimitiveShape.Box or PrimitiveShape.Plane => MathF.Abs(x) <= 1f && MathF.Abs(z) <= 1f,
            PrimitiveShape.Cylinder => x * x + z * z <= 1f,
            _ => false,
        };
        return inside ? Top : float.NegativeInfinity;
    }
}
