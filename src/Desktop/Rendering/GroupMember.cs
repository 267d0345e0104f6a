namespace Parkway.Desktop.Rendering;

/// <summary>One renderer of a merged group, with what it looked like when it was baked in.</summary>
internal sealed class GroupMember
{
    public required MeshRenderer Renderer;
    /// <summary>Its matrix relative to the group's root when baked.</summary>
    public Matrix4x4 Baked;
    public PrimitiveShape Shape;
    public ShapeMesh? Mesh;
    public Color Color;
    public string? Texture;
    public float TilingU, TilingV;
    public bool Unlit;
    public int Layer;
    /// <summary>Moves against its root (a swinging limb, a steered wheel): drawn on its own from then on.</summary>
    public bool Loose;
    public int LastSeen;
    /// <summary>Drawn last frame; an absent member keeps its place so coming back costs nothing.</summary>
    public bool Present = true;
    public int LastChange = int.MinValue / 2;
    /// <summary>The engine's pose clock when its place against the root was last checked.</summary>
    public long PoseNoted;

    public void Take(Matrix4x4 relative)
    {
        var r = Renderer;
        Baked = relative;
        Shape = r.Shape;
        Mesh = r.Mesh;
        Color = r.Color;
        Texture = r.Texture;
        TilingU = r.TilingU;
        TilingV = r.TilingV;
        Unlit = r.Unlit;
        Layer = r.GameObject.Layer;
    }

    /// <summary>True when the looks (not the place) changed since the bake.</summary>
    public bool LooksChanged()
    {
        var r = Renderer;
        return r.Shape != Shape || !ReferenceEquals(r.Mesh, Mesh) || r.Color != Color || !string.Equals(r.Texture, Texture, StringComparison.Ordinal) || r.TilingU != TilingU
            || r.TilingV != TilingV || r.Unlit != Unlit || r.GameObject.Layer != Layer;
    }

    /// <summary>Float noise from a moving root is not movement; a millimetre or a thousandth of a turn is.</summary>
    public bool MovedFrom(in Matrix4x4 m)
    {
        var b = Baked;
        const float turn = 1e-3f, shift = 1e-3f;
        return MathF.Abs(m.M11 - b.M11) > turn || MathF.Abs(m.M12 - b.M12) > turn || MathF.Abs(m.M13 - b.M13) > turn
            || MathF.Abs(m.M21 - b.M21) > turn || MathF.Abs(m.M22 - b.M22) > turn || MathF.Abs(m.M23 - b.M23) > turn
            || MathF.Abs(m.M31 - b.M31) > turn || MathF.Abs(m.M32 - b.M32) > turn || MathF.Abs(m.M33 - b.M33) > turn
            || MathF.Abs(m.M41 - b.M41) > shift || MathF.Abs(m.M42 - b.M42) > shift || MathF.Abs(m.M43 - b.M43) > shift;
    }
}
