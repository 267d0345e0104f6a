using System.Numerics;

namespace Parkway.Platform.Rendering;

/// <summary>
/// Geometry made by code in the engine's frame, with a colour per vertex, drawn by a renderer
/// instead of its unit shape. Built once and then left alone: the host uploads it on first use
/// and keeps it for as long as the mesh lives, so one mesh serves every object that shows it.
/// </summary>
public sealed class ShapeMesh
{
    public ShapeMesh(string name) => Name = name;

    public string Name { get; }
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Color> Colors = new();
    /// <summary>Three a triangle; the host turns each to face the way its normals point.</summary>
    public readonly List<int> Indices = new();

    /// <summary>A lighter form for far away and for merged scenery (parked cars by the dozen); null draws this one everywhere.</summary>
    public ShapeMesh? Coarse { get; set; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>The largest distance from the origin along each axis, for culling.</summary>
    public Vector3 HalfExtents
    {
        get
        {
            var e = Vector3.Zero;
            for (var i = 0; i < Positions.Count; i++) e = Vector3.Max(e, Vector3.Abs(Positions[i]));
            return e;
        }
    }

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    /// <summary>A flat triangle facing away from <paramref name="inside"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f) n = -n;
        var i = AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        Indices.Add(i);
        Indices.Add(i + 1);
        Indices.Add(i + 2);
    }

    /// <summary>A flat four-cornered face (corners in order round it) facing away from <paramref name="inside"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(c - a, d - b);
        if (n.LengthSquared() < 1e-12f)
        {
            Triangle(a, b, c, inside, color);
            Triangle(a, c, d, inside, color);
            return;
        }
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, (a + b + c + d) * 0.25f - inside) < 0f) n = -n;
        var i = AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        AddVertex(d, n, color);
        Indices.Add(i);
        Indices.Add(i + 1);
        Indices.Add(i + 2);
        Indices.Add(i);
        Indices.Add(i + 2);
        Indices.Add(i + 3);
    }
}
