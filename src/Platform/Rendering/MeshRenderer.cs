namespace Parkway.Platform.Rendering;

/// <summary>Draws one generated primitive with the object's world transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape Shape = PrimitiveShape.Box;
    /// <summary>Geometry made by code, drawn instead of <see cref="Shape"/> when set; its vertex colours are tinted by Color.</summary>
    public ShapeMesh? Mesh;
    public Color Color = Color.White;
    /// <summary>Name of a generated texture (see the host's texture library), or null for plain colour.</summary>
    public string? Texture;
    /// <summary>How many times the texture repeats across the shape (u, v).</summary>
    public float TilingU = 1f, TilingV = 1f;
    /// <summary>Static geometry never moves after the scene is built and may be merged into batches.</summary>
    public bool IsStatic;
    /// <summary>Drawn without lighting (lamps, signal lights, markers).</summary>
    public bool Unlit;
    /// <summary>A soft round shadow is drawn on the ground under the object.</summary>
    public bool BlobShadow;
    /// <summary>Changes when colour or texture change, so batches can rebuild.</summary>
    public int Version { get; private set; }

    public void SetColor(Color c)
    {
        if (Color == c) return;
        Color = c;
        Version++;
    }

    /// <summary>Per-frame visibility for the renderer: active, enabled and in a loaded scene.</summary>
    public bool IsVisible => IsActiveAndEnabled;
}
