/*
 * Gathers many shapes, already moved into OpenGL world space, in shared vertex and index lists and
 * cuts them into as few meshes as arrival order allows. A run is Begin, one Add per shape, then
 * Finish; Begin has to come first because it resets the bounds. Flush turns the lists into a mesh
 * through the maker when the next shape would not fit, and once more from Finish. The bounds cover
 * the whole run, not one mesh, so Flush leaves them alone.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>Makes a mesh of merged geometry: the upload, or a test's record of what would be uploaded.</summary>
internal delegate Mesh MeshMaker(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
    ReadOnlySpan<RlColor> colors, ReadOnlySpan<int> indices);

/// <summary>Bakes shapes into world-space geometry with vertex colours, split at the 16-bit index limit.</summary>
internal sealed class MeshMerger
{
    private readonly MeshMaker _make;
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<RlColor> _colors = new();
    private readonly List<int> _indices = new();
    private readonly List<Mesh> _done = new();
    private Vector3 _min, _max;

    public MeshMerger(MeshMaker? make = null) => _make = make ?? MeshUpload.Upload;

    public void Begin()
    {
        Clear();
        _done.Clear();
        // Inverted bounds: the first vertex replaces both corners, and if none comes, Finish can
        // tell.
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
    }

    public void Add(MeshData shape, Matrix4x4 engineWorld, Vector2 tiling, Color color)
    {
        // Flushing before the shape keeps it whole in one mesh, as its indices count from
        // baseIndex. With 65,530 vertices held, a 24-vertex box would make 65,554, so it starts a
        // new mesh at 0.
        if (_positions.Count + shape.VertexCount > MeshUpload.MaxVertices) Flush();
        var gl = CoordinateFrame.MirrorZ(engineWorld);
        Matrix4x4.Invert(gl, out var inverse);
        // The inverse transpose keeps normals square to their surface under uneven scale: scaling
        // x by 2 turns (1, 1, 0) into (0.5, 1, 0) before normalising.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var rgba = ColorConvert.ToRaylib(color);
        var tinted = shape.Colors.Count == shape.VertexCount;
        var baseIndex = _positions.Count;
        for (var i = 0; i < shape.VertexCount; i++)
        {
            var p = Vector3.Transform(shape.Positions[i], gl);
            _positions.Add(p);
            _normals.Add(GameMath.Normalized(Vector3.TransformNormal(shape.Normals[i], normalMatrix)));
            _uvs.Add(shape.Uvs[i] * tiling);
            _colors.Add(tinted ? ColorConvert.ToRaylib(Tint(shape.Colors[i], color)) : rgba);
            _min = Vector3.Min(_min, p);
            _max = Vector3.Max(_max, p);
        }
        // A mirrored transform flips the winding; keep faces pointing out.
        var flip = gl.GetDeterminant() < 0f;
        for (var i = 0; i < shape.Indices.Count; i += 3)
        {
            _indices.Add(baseIndex + shape.Indices[i]);
            _indices.Add(baseIndex + shape.Indices[i + (flip ? 2 : 1)]);
            _indices.Add(baseIndex + shape.Indices[i + (flip ? 1 : 2)]);
        }
    }

    /// <summary>Uploads what is left and hands over the meshes with their bounds in engine space.</summary>
    public void Finish(List<Mesh> into, out Vector3 centre, out float radius)
    {
        Flush();
        into.AddRange(_done);
        _done.Clear();
        // Still inverted, so no vertex was added since Begin.
        if (_min.X > _max.X)
        {
            centre = Vector3.Zero;
            radius = 0f;
            return;
        }
        var glCentre = (_min + _max) * 0.5f;
        // Negating z undoes itself, so the same call leads back to engine space.
        centre = CoordinateFrame.ToGl(glCentre);
        radius = (_max - _min).Length() * 0.5f;
    }

    private void Flush()
    {
        if (_positions.Count == 0) return;
        // The spans look straight into the lists' storage, so the maker must be done with them
        // before Clear.
        _done.Add(_make(Span(_positions), Span(_normals), Span(_uvs), Span(_colors), Span(_indices)));
        Clear();
    }

    private void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private static Color Tint(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static ReadOnlySpan<T> Span<T>(List<T> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
}
