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

    /// <summary>The surfaces whose footprints come within the radius of any of the points, kept for asking again in play.</summary>
    public static GroundPatch Near(GameObject inScene, IReadOnlyList<Vector2> around, float radius)
    {
        var found = new List<GroundSurface>();
        foreach (var root in inScene.Scene.GetRootGameObjects()) Collect(root, around, radius, found);
        return new GroundPatch(found.ToArray());
    }

    private static float HighestUnder(GameObject go, Vector2 point)
    {
        if (!go.ActiveSelf) return float.NegativeInfinity;
        var best = float.NegativeInfinity;
        if (Surface(go, out var surface)) best = surface.TopAt(point);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) best = MathF.Max(best, HighestUnder(t.GetChild(i).GameObject, point));
        return best;
    }

    private static void Collect(GameObject go, IReadOnlyList<Vector2> around, float radius, List<GroundSurface> found)
    {
        if (!go.ActiveSelf) return;
        if (Surface(go, out var surface))
            for (var i = 0; i < around.Count; i++)
                if (surface.Within(around[i], radius)) { found.Add(surface); break; }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, around, radius, found);
    }

    /// <summary>A static unit shape low enough to stand on.</summary>
    private static bool Surface(GameObject go, out GroundSurface surface)
    {
        surface = default;
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer == null || !renderer.IsStatic || !renderer.Enabled || renderer.Mesh != null) return false;
        if (renderer.Shape is not (PrimitiveShape.Box or PrimitiveShape.Plane or PrimitiveShape.Cylinder)) return false;
        surface = GroundSurface.Of(go.Transform, renderer.Shape);
        return surface.Top <= HighestStep;
    }
}
