/*
 * Turns vertex and index lists into a raylib mesh: it allocates the mesh's CPU arrays, fills them,
 * then sends them to the GPU. The MeshData overload prepares texture coordinates and colours and
 * passes them to the span overload, which MeshMerger also uses by default. Whoever receives a mesh
 * owns it and has to unload it.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>Copies CPU geometry into raylib meshes (16-bit indices, so at most 65,535 vertices each).</summary>
internal static class MeshUpload
{
    /// <summary>
    /// The highest index is then 65,534, which fits a ushort.
    /// </summary>
    public const int MaxVertices = 65535;

    /// <summary>A range of vertices and indices; colours are optional (white when absent).</summary>
    public static Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<RlColor> colors, ReadOnlySpan<int> indices)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException("Too many vertices for one mesh.", nameof(positions));
        var mesh = new Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        // Colours count only when there is one per vertex; otherwise the mesh gets no colour
        // array.
        if (colors.Length == positions.Length)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<RlColor>());
        }
        var target = mesh.IndicesAs<ushort>();
        // The length check above means an index into these positions survives the cast unchanged.
        for (var i = 0; i < indices.Length; i++) target[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Frees a mesh's GPU and CPU copies; one never uploaded (a test's record) has none.</summary>
    public static unsafe void Unload(Mesh mesh)
    {
        if (mesh.VboId == null) return;
        Raylib.UnloadMesh(mesh);
    }

    public static Mesh Upload(MeshData data, Vector2 uvScale)
    {
        // Scaling a copy leaves the data reusable for other tilings: with scale (4, 2), corner (1,
        // 1) becomes (4, 2).
        var uvs = new Vector2[data.VertexCount];
        for (var i = 0; i < uvs.Length; i++) uvs[i] = data.Uvs[i] * uvScale;
        var colors = new RlColor[data.Colors.Count];
        for (var i = 0; i < colors.Length; i++) colors[i] = ColorConvert.ToRaylib(data.Colors[i]);
        return Upload(CollectionsMarshalSpan(data.Positions), CollectionsMarshalSpan(data.Normals), uvs, colors,
            CollectionsMarshalSpan(data.Indices));
    }

    private static ReadOnlySpan<T> CollectionsMarshalSpan<T>(List<T> list) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
}
