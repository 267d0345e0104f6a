namespace Parkway.Desktop.Rendering;

/// <summary>Geometry on the CPU, in OpenGL's frame, counter-clockwise seen from outside.</summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Indices = new();
    /// <summary>A colour per vertex for geometry made by code; empty for the unit shapes.</summary>
    public readonly List<Color> Colors = new();

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned so that it faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        var outward = Normals[a] + Normals[b] + Normals[c];
        Indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f) { Indices.Add(b); Indices.Add(c); }
        else { Indices.Add(c); Indices.Add(b); }
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
