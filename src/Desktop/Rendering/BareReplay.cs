using System.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// Replays a recorded frame in a plain loop (clear, each pass's target and matrices, its draws,
/// end) with no engine frame, no interface and no culling: the floor the game's own frame is
/// measured against. It does what the game's passes do to the GPU and no more: the same
/// targets, clears, matrices, shaders, textures and colours, drawn through the lit shader's own
/// runs; the sky drawn behind, High's sun pass, and see-through colours (blob shadows, glass)
/// drawn without writing depth, as the renderer draws them.
/// </summary>
internal static unsafe class BareReplay
{
    /// <summary>
    /// The mean milliseconds of a whole frame, swap included, over the given frames after the
    /// warm-up ones; and of its swap alone (with what the driver still had to draw).
    /// </summary>
    public static double MeanMilliseconds(FrameSnapshot snapshot, int frames, int warmUp, out double swapMilliseconds)
    {
        long total = 0, swaps = 0;
        for (var f = 0; f < warmUp + frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            for (var p = 0; p < snapshot.Passes.Count; p++) DrawPass(snapshot, snapshot.Passes[p]);
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (f < warmUp) continue;
            var end = Stopwatch.GetTimestamp();
            total += end - start;
            swaps += end - drawn;
        }
        var perFrame = frames > 0 ? 1000.0 / Stopwatch.Frequency / frames : 0.0;
        swapMilliseconds = swaps * perFrame;
        return total * perFrame;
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
        // A camera with a see-through clear colour keeps what is under it and clears depth only.
        if (pass.Clear.A > 0)
        {
            Rlgl.ClearColor(pass.Clear.R, pass.Clear.G, pass.Clear.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            GraphicsInfo.ClearDepth();
        }
        Rlgl.DisableScissorTest();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        Rlgl.EnableDepthTest();
        DrawMeshes(snapshot, pass, sunPass: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        if (pass.Target is { } drawn)
        {
            Rlgl.Viewport(0, 0, drawn.Texture.Width, drawn.Texture.Height);
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.Viewport(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>High's sun pass: its own depth target, set up by the shadow map as the game's frame does.</summary>
    private static void DrawShadowPass(FrameSnapshot snapshot, in SnapshotPass pass)
    {
        pass.Shadow!.Begin();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        Rlgl.EnableDepthTest();
        DrawMeshes(snapshot, pass, sunPass: true);
        pass.Shadow.End();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    private static void DrawMeshes(FrameSnapshot snapshot, in SnapshotPass pass, bool sunPass)
    {
        var writingDepth = true;
        for (var i = pass.FirstDraw; i < pass.FirstDraw + pass.DrawCount; i++)
        {
            var d = snapshot.Draws[i];
            if (d.Shader == null)
            {
                LitShader.EndDraws();
                SkyDome.DrawBehind(d.Mesh, d.SkyMaterial, d.Model);
                continue;
            }
            // The renderer draws every colour short of opaque without depth writes, and only those.
            var writes = sunPass || d.Color.A == 255;
            if (writes != writingDepth)
            {
                writingDepth = writes;
                if (writes) Rlgl.EnableDepthMask();
                else Rlgl.DisableDepthMask();
            }
            // The game's own draw, in the same runs of state as its frame sends them.
            d.Shader.Draw(d.Mesh, d.Texture, d.Color, d.Model);
        }
        LitShader.EndDraws();
        if (!writingDepth) Rlgl.EnableDepthMask();
    }
}
