using System.Runtime.CompilerServices;

namespace Parkway.Desktop.Rendering;

/// <summary>Geometry made by code in the engine's frame, brought into OpenGL's.</summary>
internal static class MadeGeometry
{
    private static readonly ConditionalWeakTable<ShapeMesh, StrongBox<Vector3>> Extents = new();

    public static MeshData ToGl(ShapeMesh made)
    {
        var data = new MeshData();
        for (var i = 0; i < made.VertexCount; i++)
        {
            data.AddVertex(CoordinateFrame.ToGl(made.Positions[i]), CoordinateFrame.ToGl(made.Normals[i]), Vector2.Zero);
            data.Colors.Add(made.Colors[i]);
        }
        // Negating z flips every winding; the triangle helper turns each back to face its normals.
        for (var i = 0; i + 2 < made.Indices.Count; i += 3)
            data.AddTriangle(made.Indices[i], made.Indices[i + 1], made.Indices[i + 2]);
        return data;
    }

    /// <summary>Worked out once per mesh: the renderer asks every frame.</summary>
    public static Vector3 HalfExtents(ShapeMesh made)
    {
        if (Extents.TryGetValue(made, out var box)) return box.Value;
        box = new StrongBox<Vector3>(made.HalfExtents);
        Extents.AddOrUpdate(made, box);
        return box.Value;
    }
}
