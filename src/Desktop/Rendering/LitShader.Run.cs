using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Draws in runs: the program, its samplers and the pass's matrices are bound once, and each
/// draw sends only what differs from the last one (texture, colour, model matrices). raylib's
/// own mesh draw binds and unbinds all of it every time, which a software driver pays for in
/// state checks on every call. The uniforms are computed as raylib computes them, with its own
/// matrix functions, so the pixels are the same.
/// </summary>
internal sealed unsafe partial class LitShader
{
    private const int AlbedoSlot = 0;
    private const int ShadowSlot = (int)MaterialMapIndex.Normal;

    /// <summary>The shader whose run is open (its program bound), or null.</summary>
    private static LitShader? _open;

    private uint _runTexture;
    private bool _runShadowMap;
    private bool _runFresh;
    private RlColor _runColor;
    private Matrix4x4 _runModel, _runView, _runProjection;

    public void Draw(Mesh mesh, Texture2D texture, RlColor color, Matrix4x4 glModel)
    {
        Recorder?.Add(this, mesh, texture, color, glModel);
        if (mesh.VaoId == 0 || !IsValid)
        {
            EndDraws();
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, Material, glModel);
            return;
        }
        if (!ReferenceEquals(_open, this)) Open();
        if (_runFresh || texture.Id != _runTexture)
        {
            Rlgl.ActiveTextureSlot(AlbedoSlot);
            Rlgl.EnableTexture(texture.Id);
            _runTexture = texture.Id;
        }
        if (_runFresh || !Same(color, _runColor)) SendColor(color);
        if (_runFresh || glModel != _runModel) SendModel(glModel);
        _runFresh = false;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>
    /// Closes the open run, leaving the state as raylib's own draws expect it: call before
    /// anything else touches the program, the textures or the matrices (a flush of raylib's
    /// batch, a render target, another shader's uniforms).
    /// </summary>
    public static void EndDraws()
    {
        var open = _open;
        if (open == null) return;
        _open = null;
        Rlgl.DisableVertexArray();
        if (open._runShadowMap)
        {
            Rlgl.ActiveTextureSlot(ShadowSlot);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(AlbedoSlot);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void Open()
    {
        EndDraws();
        Rlgl.EnableShader(Shader.Id);
        _runView = Rlgl.GetMatrixModelview();
        _runProjection = Rlgl.GetMatrixProjection();
        var slot = AlbedoSlot;
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        var map = Material.Maps[ShadowSlot].Texture.Id;
        _runShadowMap = map > 0;
        if (_runShadowMap)
        {
            slot = ShadowSlot;
            Rlgl.ActiveTextureSlot(ShadowSlot);
            Rlgl.EnableTexture(map);
            Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.MapNormal], &slot, (int)ShaderUniformDataType.Int, 1);
        }
        _runFresh = true;
        _open = this;
    }

    // raylib's colour has no typed equality: Equals would box both.
    private static bool Same(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private void SendColor(RlColor c)
    {
        _runColor = c;
        var loc = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (loc < 0) return;
        var values = stackalloc float[4];
        values[0] = c.R / 255f;
        values[1] = c.G / 255f;
        values[2] = c.B / 255f;
        values[3] = c.A / 255f;
        Rlgl.SetUniform(loc, values, (int)ShaderUniformDataType.Vec4, 1);
    }

    private void SendModel(Matrix4x4 model)
    {
        _runModel = model;
        var locs = Shader.Locs;
        var modelLoc = locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelLoc >= 0) Rlgl.SetUniformMatrix(modelLoc, model);
        var normalLoc = locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normalLoc >= 0) Rlgl.SetUniformMatrix(normalLoc, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, _runView), _runProjection);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
    }
}
