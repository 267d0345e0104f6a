using Parkway.Game.World;

namespace Parkway.Game.Tests.Content;

/// <summary>
/// Finds faces that would fight for depth: two triangles facing the same way, lying in one
/// plane (to within <see cref="Gap"/>) and covering some of the same area. A depth buffer
/// cannot tell which is in front, so the pair flickers in stripes as the camera moves.
/// </summary>
public static class CoplanarFaces
{
    /// <summary>Faces nearer each other than this count as one plane (a depth buffer cannot part them far off).</summary>
    public const float Gap = 0.003f;
    private const float MinDot = 0.999f;
    private const float MinArea = 1e-6f;

    public readonly record struct Face(string Part, Vector3 A, Vector3 B, Vector3 C, Vector3 Normal);

    /// <summary>Every drawn triangle under <paramref name="root"/>, in the root's frame, named by its object and mesh.</summary>
    public static List<Face> Faces(Transform root, bool coarse)
    {
        var renderers = new List<MeshRenderer>();
        root.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var toRoot);
        var faces = new List<Face>();
        foreach (var r in renderers)
        {
            var mesh = coarse ? r.Mesh?.Coarse ?? r.Mesh : r.Mesh;
            if (mesh == null) continue;
            Add(faces, $"{r.GameObject.Name}/{mesh.Name}", mesh, r.Transform.LocalToWorldMatrix * toRoot);
        }
        return faces;
    }

    /// <summary>Adds a mesh's triangles, moved by <paramref name="m"/>.</summary>
    public static void Add(List<Face> faces, string part, ShapeMesh mesh, Matrix4x4 m)
    {
        for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
        {
            var a = Vector3.Transform(mesh.Positions[mesh.Indices[t]], m);
            var b = Vector3.Transform(mesh.Positions[mesh.Indices[t + 1]], m);
            var c = Vector3.Transform(mesh.Positions[mesh.Indices[t + 2]], m);
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-14f) continue;
            // The mesh's own normal says which way the face looks.
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, Vector3.TransformNormal(mesh.Normals[mesh.Indices[t]], m)) < 0f) n = -n;
            faces.Add(new Face(part, a, b, c, n));
        }
    }

    /// <summary>One line for each pair of faces that fight.</summary>
    public static List<string> Fights(List<Face> faces)
    {
        var found = new List<string>();
        for (var i = 0; i < faces.Count; i++)
        {
            var f = faces[i];
            for (var j = i + 1; j < faces.Count; j++)
            {
                var g = faces[j];
                if (Vector3.Dot(f.Normal, g.Normal) < MinDot) continue;
                if (!Near(f, g.A) || !Near(f, g.B) || !Near(f, g.C)) continue;
                var area = Overlap(f, g);
                if (area < MinArea) continue;
                var at = (g.A + g.B + g.C) / 3f;
                found.Add($"{f.Part} and {g.Part} share {area * 1e4f:0.##} cm² facing {Round(f.Normal)} near {Round(at)}");
            }
        }
        return found;
    }

    private static bool Near(in Face f, Vector3 p) => MathF.Abs(Vector3.Dot(p - f.A, f.Normal)) < Gap;

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>The area both triangles cover, seen along the first one's normal.</summary>
    private static float Overlap(Face f, Face g)
    {
        var u = Vector3.Normalize(f.B - f.A);
        var v = Vector3.Cross(f.Normal, u);
        var o = f.A;
        Vector2 P(Vector3 p) => new(Vector3.Dot(p - o, u), Vector3.Dot(p - o, v));
        var clip = new List<Vector2> { P(g.A), P(g.B), P(g.C) };
        Span<Vector2> edge = stackalloc Vector2[] { P(f.A), P(f.B), P(f.C) };
        // Clip g by each edge of f, keeping the side f lies on.
        var turn = Cross(edge[1] - edge[0], edge[2] - edge[0]) > 0f ? 1f : -1f;
        for (var e = 0; e < 3 && clip.Count > 0; e++)
        {
            var from = edge[e];
            var to = edge[(e + 1) % 3];
            var kept = new List<Vector2>();
            for (var k = 0; k < clip.Count; k++)
            {
                var p = clip[k];
                var q = clip[(k + 1) % clip.Count];
                var dp = turn * Cross(to - from, p - from);
                var dq = turn * Cross(to - from, q - from);
                if (dp >= 0f) kept.Add(p);
                if ((dp >= 0f) != (dq >= 0f)) kept.Add(p + (q - p) * (dp / (dp - dq)));
            }
            clip = kept;
        }
        var area = 0f;
        for (var k = 0; k < clip.Count; k++) area += Cross(clip[k], clip[(k + 1) % clip.Count]);
        return MathF.Abs(area) * 0.5f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
