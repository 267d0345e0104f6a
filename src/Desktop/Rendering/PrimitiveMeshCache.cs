using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>One uploaded mesh per shape and texture tiling, made on first use and kept.</summary>
internal sealed class PrimitiveMeshCache
{
    private readonly MeshData[] _data = new MeshData[6];
    private readonly MeshData[] _coarse = new MeshData[6];
    private readonly Dictionary<(PrimitiveShape, float, float, bool), Mesh> _meshes = new();
    private readonly Dictionary<ShapeMesh, MeshData> _madeData = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ShapeMesh, Mesh> _madeMeshes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The renderer's geometry: its own mesh when it has one, else its unit shape.</summary>
    public MeshData Data(PrimitiveShape shape, ShapeMesh? made) => made != null ? Made(made) : Data(shape);

    /// <summary>As <see cref="Data(PrimitiveShape, ShapeMesh?)"/>, with the coarse unit shapes and made meshes' coarse forms.</summary>
    public MeshData CoarseData(PrimitiveShape shape, ShapeMesh? made) => made != null ? Made(made.Coarse ?? made) : CoarseData(shape);

    public Mesh Get(MeshRenderer r, bool coarse)
    {
        if (r.Mesh == null) return Get(r.Shape, r.TilingU, r.TilingV, coarse);
        var made = coarse ? r.Mesh.Coarse ?? r.Mesh : r.Mesh;
        if (_madeMeshes.TryGetValue(made, out var mesh)) return mesh;
        mesh = MeshUpload.Upload(Made(made), Vector2.One);
        _madeMeshes[made] = mesh;
        return mesh;
    }

    private MeshData Made(ShapeMesh made)
    {
        if (_madeData.TryGetValue(made, out var data)) return data;
        data = MadeGeometry.ToGl(made);
        _madeData[made] = data;
        return data;
    }

    public MeshData Data(PrimitiveShape shape)
    {
        var i = (int)shape;
        if ((uint)i >= (uint)_data.Length) i = 0;
        return _data[i] ??= PrimitiveGeometry.Create((PrimitiveShape)i);
    }

    /// <summary>The coarse form, for merged static scenery.</summary>
    public MeshData CoarseData(PrimitiveShape shape)
    {
        var i = (int)shape;
        if ((uint)i >= (uint)_coarse.Length) i = 0;
        return _coarse[i] ??= PrimitiveGeometry.Create((PrimitiveShape)i, coarse: true);
    }

    public Mesh Get(PrimitiveShape shape, float tilingU, float tilingV, bool coarse = false)
    {
        var key = (shape, tilingU, tilingV, coarse);
        if (_meshes.TryGetValue(key, out var mesh)) return mesh;
        mesh = MeshUpload.Upload(coarse ? CoarseData(shape) : Data(shape), new Vector2(tilingU, tilingV));
        _meshes[key] = mesh;
        return mesh;
    }

    /// <summary>Uploads both forms a moving renderer may be drawn with on its own, ahead of its first frame alone.</summary>
    public void Prepare(MeshRenderer r)
    {
        // A made mesh (a car body) is uploaded itself, not the unit shape it never draws.
        Get(r, coarse: false);
        Get(r, coarse: true);
    }

    public void Unload()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
        foreach (var m in _madeMeshes.Values) Raylib.UnloadMesh(m);
        _madeMeshes.Clear();
        _madeData.Clear();
    }
}
