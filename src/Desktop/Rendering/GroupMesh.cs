using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>The members of a group that share a layer, texture and lighting, baked in the root's space, full and coarse.</summary>
internal sealed class GroupMesh
{
    public required int Layer;
    public required string? TextureName;
    public required bool Unlit;
    // Sized when the record is made: a record for members hidden at the start (a checkpoint's
    // ring) gets its first meshes only when they are first shown, in play.
    public readonly List<Mesh> Full = new(4);
    public readonly List<Mesh> Coarse = new(4);
    /// <summary>Bounding sphere in the root's engine space.</summary>
    public Vector3 Centre;
    public float Radius;
    public int FullTriangles, CoarseTriangles;

    public void Rename(int layer, string? textureName, bool unlit)
    {
        Layer = layer;
        TextureName = textureName;
        Unlit = unlit;
    }

    public void Unload()
    {
        foreach (var m in Full) Raylib.UnloadMesh(m);
        foreach (var m in Coarse) Raylib.UnloadMesh(m);
        Full.Clear();
        Coarse.Clear();
    }
}
