using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// A batch drawn once into a small picture that is never shown: a software driver readies a
/// mesh's buffers and a texture on their first draw, and unpaid here that lands in the world's
/// first frame (its first pass, the minimap's, took 17 ms where it takes 1).
/// </summary>
internal sealed partial class SceneRenderer
{
    private const int UnseenSize = 32;

    private RenderTexture2D? _unseen;

    private void DrawUnseen(StaticBatch b)
    {
        if (b.Meshes.Count == 0) return;
        _unseen ??= Raylib.LoadRenderTexture(UnseenSize, UnseenSize);
        Raylib.BeginTextureMode(_unseen.Value);
        var savedProjection = Rlgl.GetMatrixProjection();
        // From above, the whole batch in the picture, so its texture is read as well.
        Rlgl.SetMatrixProjection(CoordinateFrame.Orthographic(b.Radius + 1f, 1f, 0.1f, 2f * b.Radius + 20f));
        Rlgl.SetMatrixModelView(CoordinateFrame.ToGlView(b.Centre + new Vector3(0f, b.Radius + 10f, 0f), GameMath.Euler(90f, 0f, 0f)));
        Rlgl.EnableDepthTest();
        var shader = b.Unlit ? _unlit : _lit;
        var texture = _textures.ForName(b.TextureName);
        for (var m = 0; m < b.Meshes.Count; m++) shader.Draw(b.Meshes[m], texture, Raylib_cs.Color.White, Matrix4x4.Identity);
        LitShader.EndDraws();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.EndTextureMode();
    }

    private void UnloadUnseen()
    {
        if (_unseen is { } target) Raylib.UnloadRenderTexture(target);
        _unseen = null;
    }
}
