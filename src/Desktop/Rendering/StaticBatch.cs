using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>Static renderers of one area, layer, texture and lighting merged into a few meshes.</summary>
internal sealed class StaticBatch
{
    public sealed class Member
    {
        public required MeshRenderer Renderer;
        public bool WasVisible;
        public int Version;
    }

    public readonly List<Member> Members = new();
    public readonly List<Mesh> Meshes = new();
    public required string? TextureName;
    public required bool Unlit;
    public required int Layer;
    /// <summary>Bounding sphere in engine space.</summary>
    public Vector3 Centre;
    public float Radius;
    public bool Dirty = true;

    /// <summary>True when a member was shown, hidden or recoloured since the merge.</summary>
    public bool Changed()
    {
        for (var i = 0; i < Members.Count; i++)
        {
            var m = Members[i];
            var r = m.Renderer;
            if (r.IsVisible != m.WasVisible || r.Version != m.Version) return true;
        }
        return false;
    }

    public void Rebuild(PrimitiveMeshCache primitives, MeshMerger merger)
    {
        Unload();
        merger.Begin();
        foreach (var m in Members)
        {
            m.WasVisible = m.Renderer.IsVisible;
            m.Version = m.Renderer.Version;
            if (!m.WasVisible) continue;
            var r = m.Renderer;
            merger.Add(primitives.CoarseData(r.Shape, r.Mesh), r.Transform.LocalToWorldMatrix, new Vector2(r.TilingU, r.TilingV), r.Color);
        }
        merger.Finish(Meshes, out Centre, out Radius);
        Dirty = false;
    }

    public void Unload()
    {
        foreach (var mesh in Meshes) Raylib.UnloadMesh(mesh);
        Meshes.Clear();
    }
}
