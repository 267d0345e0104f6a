namespace Parkway.Content.Levels;

/// <summary>
/// The height a person stands at on a built map: the top of the highest low static surface
/// under a point (pavement, road, cobbles, a yard's gravel, the meadow), whatever the world.
/// Level objects, built inactive, and anything that moves do not count.
/// </summary>
public static class MapGround
{
    /// <summary>Surfaces higher than this are walls, roofs and rails, not ground to stand on.</summary>
    private const float HighestStep = 0.6f;

    /// <summary>The ground's height at a point, over every root of the scene that holds this object (the scene being built); 0 where nothing is built.</summary>
    public static float HeightAt(GameObject inScene, Vector2 point)
    {
        var best = float.NegativeInfinity;
        foreach (var root in inScene.Scene.GetRootGameObjects()) best = MathF.Max(best, HighestUnder(root, point));
        return float.IsNegativeInfinity(best) ? 0f : best;
    }

    private static float HighestUnder(GameObject go, Vector2 point)
    {
        if (!go.ActiveSelf) return float.NegativeInfinity;
        var best = float.NegativeInfinity;
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer != null && renderer.IsStatic && renderer.Enabled && renderer.Mesh == null)
        {
            var top = TopAt(go.Transform, renderer.Shape, point);
            if (top <= HighestStep) best = top;
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) best = MathF.Max(best, HighestUnder(t.GetChild(i).GameObject, point));
        return best;
    }

    /// <summary>The top of a unit shape under the point, or minus infinity when the point is outside its footprint.</summary>
    private static float TopAt(Transform t, PrimitiveShape shape, Vector2 point)
    {
        var local = t.InverseTransformPoint(new Vector3(point.X, t.Position.Y, point.Y));
        var inside = shape switch
        {
            PrimitiveShape.Box or PrimitiveShape.Plane => MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f,
            PrimitiveShape.Cylinder => local.X * local.X + local.Z * local.Z <= 0.25f,
            _ => false,
        };
        if (!inside) return float.NegativeInfinity;
        return shape == PrimitiveShape.Plane ? t.Position.Y : t.TransformPoint(new Vector3(0f, 0.5f, 0f)).Y;
    }
}
