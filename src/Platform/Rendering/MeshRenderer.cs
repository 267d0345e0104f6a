namespace Parkway.Platform.Rendering;

/// <summary>Draws one generated primitive with the object's world transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private PrimitiveShape _shape = PrimitiveShape.Box;
    private ShapeMesh? _mesh;
    private Color _color = Color.White;
    private string? _texture;
    private float _tilingU = 1f, _tilingV = 1f;
    private bool _isStatic, _unlit, _blobShadow;

    public PrimitiveShape Shape
    {
        get => _shape;
        set { if (_shape != value) { _shape = value; LooksChanged(); } }
    }

    /// <summary>Geometry made by code, drawn instead of <see cref="Shape"/> when set; its vertex colours are tinted by Color.</summary>
    public ShapeMesh? Mesh
    {
        get => _mesh;
        set { if (!ReferenceEquals(_mesh, value)) { _mesh = value; LooksChanged(); } }
    }

    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; LooksChanged(); } }
    }

    /// <summary>Name of a generated texture (see the host's texture library), or null for plain colour.</summary>
    public string? Texture
    {
        get => _texture;
        set { if (!string.Equals(_texture, value, StringComparison.Ordinal)) { _texture = value; LooksChanged(); } }
    }

    /// <summary>How many times the texture repeats across the shape (u).</summary>
    public float TilingU
    {
        get => _tilingU;
        set { if (_tilingU != value) { _tilingU = value; LooksChanged(); } }
    }

    /// <summary>How many times the texture repeats across the shape (v).</summary>
    public float TilingV
    {
        get => _tilingV;
        set { if (_tilingV != value) { _tilingV = value; LooksChanged(); } }
    }

    /// <summary>Static geometry never moves after the scene is built and may be merged into batches.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set { if (_isStatic != value) { _isStatic = value; EngineContext.Current.RenderChanges.LayoutChanged(); } }
    }

    /// <summary>Drawn without lighting (lamps, signal lights, markers).</summary>
    public bool Unlit
    {
        get => _unlit;
        set { if (_unlit != value) { _unlit = value; LooksChanged(); } }
    }

    /// <summary>A soft round shadow is drawn on the ground under the object.</summary>
    public bool BlobShadow
    {
        get => _blobShadow;
        set { if (_blobShadow != value) { _blobShadow = value; EngineContext.Current.RenderChanges.LayoutChanged(); } }
    }

    /// <summary>Grows whenever the looks change (shape, mesh, colour, texture, tiling, lighting), so merged batches can rebuild.</summary>
    public int Version { get; private set; }

    public void SetColor(Color c) => Color = c;

    /// <summary>Per-frame visibility for the renderer: active, enabled and in a loaded scene.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    private void LooksChanged()
    {
        Version++;
        EngineContext.Current.RenderChanges.LooksChanged();
    }
}
