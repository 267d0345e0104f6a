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
        /// <summary>Where it stood when merged.</summary>
        public Matrix4x4 Pose;
    }

    public readonly List<Member> Members = new();
    public readonly List<Mesh> Meshes = new();
    public required string? TextureName;
    public required bool Unlit;
    public required int Layer;
    /// <summary>The area it covers, in whole cells.</summary>
    public required (int X, int Z) Cell;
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

    /// <summary>As <see cref="Changed"/>, or a member stands elsewhere than when merged.</summary>
    public bool ChangedOrMoved()
    {
        if (Changed()) return true;
        for (var i = 0; i < Members.Count; i++)
            if (Members[i].Renderer.Transform.LocalToWorldMatrix != Members[i].Pose) return true;
        return false;
    }

    /// <summary>Merges the members that show (in a scene being built, those that will show once it is active).</summary>
    public void Rebuild(PrimitiveMeshCache primitives, MeshMerger merger)
    {
        Unload();
        merger.Begin();
        foreach (var m in Members)
        {
            var r = m.Renderer;
            m.WasVisible = r.IsVisible;
            m.Version = r.Version;
            m.Pose = r.Transform.LocalToWorldMatrix;
            if (!m.WasVisible) continue;
            merger.Add(primitives.CoarseData(r.Shape, r.Mesh), m.Pose, new Vector2(r.TilingU, r.TilingV), r.Color);
        }
        merger.Finish(Meshes, out Centre, out Radius);
        Dirty = false;
    }

    public void Unload()
    {
        foreach (var mesh in Meshes) MeshUpload.Unload(mesh);
        Meshes.Clear();
    }
}
