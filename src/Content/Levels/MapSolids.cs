namespace Parkway.Content.Levels;

/// <summary>
/// The solid boxes of a built map as the player car meets them: fixed colliders (no rigid body,
/// not triggers) of active objects whose height band crosses the car's. Level objects, built
/// inactive, and moving cars do not count.
/// </summary>
public sealed class MapSolids
{
    /// <summary>The car's body from just above the road to its roof: a kerb-high box still stops it, a sign overhead does not.</summary>
    private const float CarBottom = 0.1f, CarTop = 1.2f;

    private readonly List<Solid> _solids = new();

    private readonly record struct Solid(string Name, Vector2 Centre, Vector2 Across, Vector2 Along, float HalfAcross, float HalfAlong);

    public int Count => _solids.Count;

    /// <summary>Every solid box under the roots of the scene that holds this object (the scene being built).</summary>
    public static MapSolids Of(GameObject inScene)
    {
        var solids = new MapSolids();
        foreach (var root in inScene.Scene.GetRootGameObjects()) solids.Collect(root);
        return solids;
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveSelf) return;
        foreach (var box in go.GetComponents<BoxCollider>())
            if (box.Enabled && !box.IsTrigger && go.GetComponentInParent<Rigidbody>() == null) Add(go.Transform, box);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject);
    }

    private void Add(Transform t, BoxCollider box)
    {
        var scale = t.LossyScale;
        var centre = t.TransformPoint(box.Center);
        var halfHeight = MathF.Abs(box.Size.Y * scale.Y) * 0.5f;
        if (centre.Y + halfHeight < CarBottom || centre.Y - halfHeight > CarTop) return;
        var right = t.Right;
        var forward = t.Forward;
        _solids.Add(new Solid(
            t.GameObject.Name,
            new Vector2(centre.X, centre.Z),
            Vector2.Normalize(new Vector2(right.X, right.Z)),
            Vector2.Normalize(new Vector2(forward.X, forward.Z)),
            MathF.Abs(box.Size.X * scale.X) * 0.5f,
            MathF.Abs(box.Size.Z * scale.Z) * 0.5f));
    }

    /// <summary>The name of a solid box that the point, or a circle of that radius around it, reaches into; null on open ground.</summary>
    public string? At(Vector2 point, float radius)
    {
        foreach (var s in _solids)
        {
            var d = point - s.Centre;
            if (MathF.Abs(Vector2.Dot(d, s.Across)) < s.HalfAcross + radius && MathF.Abs(Vector2.Dot(d, s.Along)) < s.HalfAlong + radius)
                return s.Name;
        }
        return null;
    }
}
