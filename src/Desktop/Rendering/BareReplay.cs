using System.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Replays a recorded frame in a plain raylib loop (clear, 3D mode, DrawMesh, end) with no engine
/// frame, no interface and no culling: the floor the game's own frame is measured against.
/// </summary>
internal static unsafe class BareReplay
{
    /// <summary>The mean milliseconds of a whole frame, swap included, over the given frames after a short warm-up.</summary>
    public static double MeanMilliseconds(FrameSnapshot snapshot, int frames)
    {
        const int warmUp = 20;
        double total = 0;
        for (var f = 0; f < warmUp + frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            for (var p = 0; p < snapshot.Passes.Count; p++) DrawPass(snapshot, snapshot.Passes[p]);
            Raylib.EndDrawing();
            if (f >= warmUp) total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return total / frames;
    }

    private static void DrawPass(FrameSnapshot snapshot, in SnapshotPass pass)
    {
        if (pass.Shadow != null)
        {
            DrawShadowPass(snapshot, pass);
            return;
        }
        if (pass.Target is { } target) Raylib.BeginTextureMode(target);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(pass.X, pass.Y, pass.Width, pass.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pass.X, pass.Y, pass.Width, pass.Height);
        Rlgl.ClearColor(pass.Clear.R, pass.Clear.G, pass.Clear.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        Rlgl.EnableDepthTest();
        DrawMeshes(snapshot, pass);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        if (pass.Target != null) Raylib.EndTextureMode();
    }

    /// <summary>High's sun pass: its own depth target, set up by the shadow map as the game's frame does.</summary>
    private static void DrawShadowPass(FrameSnapshot snapshot, in SnapshotPass pass)
    {
        pass.Shadow!.Begin();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        Rlgl.EnableDepthTest();
        DrawMeshes(snapshot, pass);
        pass.Shadow.End();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    private static void DrawMeshes(FrameSnapshot snapshot, in SnapshotPass pass)
    {
        for (var i = pass.FirstDraw; i < pass.FirstDraw + pass.DrawCount; i++)
        {
            var d = snapshot.Draws[i];
            if (d.Shader == null)
            {
                SkyDome.DrawBehind(d.Mesh, d.SkyMaterial, d.Model);
                continue;
            }
            var material = d.Shader.Material;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
            Raylib.DrawMesh(d.Mesh, material, d.Model);
        }
    }
}
