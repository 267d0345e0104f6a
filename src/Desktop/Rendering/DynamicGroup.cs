namespace Parkway.Desktop.Rendering;

/// <summary>
/// The renderers under one moving object (a car, a traffic light, a walker) merged into a mesh
/// per layer, texture and lighting in the object's own space, drawn with its matrix each frame.
/// Re-merged only when a member comes, goes or changes its looks.
/// </summary>
internal sealed class DynamicGroup
{
    public required Transform Root;
    public readonly List<GroupMember> Members = new();
    public readonly List<GroupMesh> Meshes = new();
    public bool Dirty = true;
    /// <summary>The root's world matrix and its inverse, as of <see cref="Frame"/>.</summary>
    public Matrix4x4 World, Inverse;
    public int Frame = -1;

    public void Refresh(int frame)
    {
        if (Frame == frame) return;
        Frame = frame;
        World = Root.DrawnMatrix;
        if (!Matrix4x4.Invert(World, out Inverse)) Inverse = Matrix4x4.Identity;
    }

    /// <summary>Merged members: present and not loose.</summary>
    private static bool Merged(GroupMember m) => m.Present && !m.Loose;

    /// <summary>
    /// Re-merges in place: the mesh records are kept, made for every member, merged or not, and
    /// a record no member names any more takes the next new name (a countdown's next digit), so
    /// a recoloured lamp, one shown for the first time or a new digit allocates nothing here.
    /// </summary>
    public void Rebuild(PrimitiveMeshCache primitives, MeshMerger merger)
    {
        UnloadMeshes();
        for (var i = 0; i < Members.Count; i++)
        {
            var m = Members[i];
            if (Find(m.Layer, m.Texture, m.Unlit) != null) continue;
            var free = Unnamed();
            if (free == null) Meshes.Add(new GroupMesh { Layer = m.Layer, TextureName = m.Texture, Unlit = m.Unlit });
            else free.Rename(m.Layer, m.Texture, m.Unlit);
        }
        foreach (var mesh in Meshes)
        {
            Merge(mesh, primitives, merger, coarse: false);
            Merge(mesh, primitives, merger, coarse: true);
        }
    }

    private void Merge(GroupMesh into, PrimitiveMeshCache primitives, MeshMerger merger, bool coarse)
    {
        merger.Begin();
        for (var i = 0; i < Members.Count; i++)
        {
            var m = Members[i];
            if (!Merged(m) || m.Layer != into.Layer || !string.Equals(m.Texture, into.TextureName, StringComparison.Ordinal) || m.Unlit != into.Unlit) continue;
            var data = coarse ? primitives.CoarseData(m.Shape, m.Mesh) : primitives.Data(m.Shape, m.Mesh);
            merger.Add(data, m.Baked, new Vector2(m.TilingU, m.TilingV), m.Color);
        }
        var list = coarse ? into.Coarse : into.Full;
        // The bounds come from the full form: the coarse rings sit a little inside it.
        merger.Finish(list, out var centre, out var radius);
        if (!coarse)
        {
            into.Centre = centre;
            into.Radius = radius;
        }
        var triangles = 0;
        foreach (var mesh in list) triangles += mesh.TriangleCount;
        if (coarse) into.CoarseTriangles = triangles;
        else into.FullTriangles = triangles;
    }

    private GroupMesh? Find(int layer, string? texture, bool unlit)
    {
        foreach (var m in Meshes)
            if (m.Layer == layer && string.Equals(m.TextureName, texture, StringComparison.Ordinal) && m.Unlit == unlit) return m;
        return null;
    }

    /// <summary>A record that no member's layer, texture and lighting name.</summary>
    private GroupMesh? Unnamed()
    {
        foreach (var mesh in Meshes)
        {
            var named = false;
            for (var i = 0; i < Members.Count && !named; i++)
            {
                var m = Members[i];
                named = m.Layer == mesh.Layer && string.Equals(m.Texture, mesh.TextureName, StringComparison.Ordinal) && m.Unlit == mesh.Unlit;
            }
            if (!named) return mesh;
        }
        return null;
    }

    private void UnloadMeshes()
    {
        foreach (var m in Meshes) m.Unload();
    }

    public void Unload()
    {
        UnloadMeshes();
        Meshes.Clear();
    }
}
