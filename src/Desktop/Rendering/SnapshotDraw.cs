using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// One recorded DrawMesh: the mesh, the shader's material with its texture and colour, and the
/// model matrix; or the sky, drawn with its own material behind everything.
/// </summary>
internal struct SnapshotDraw
{
    public Mesh Mesh;
    public LitShader? Shader;
    public Material SkyMaterial;
    public Texture2D Texture;
    public Raylib_cs.Color Color;
    public Matrix4x4 Model;
}
