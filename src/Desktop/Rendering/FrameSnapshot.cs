using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// The draw list of one frame, recorded as the renderer issues it, so the bench can replay the
/// same meshes with the same cameras in a bare raylib loop and see what the game adds on top.
/// </summary>
internal sealed class FrameSnapshot
{
    // Sized up front: growing them while the last frame is measured would count as its allocation.
    public readonly List<SnapshotPass> Passes = new(16);
    public readonly List<SnapshotDraw> Draws = new(8192);

    public void BeginPass(RenderTexture2D? target, int x, int y, int width, int height, Matrix4x4 projection, Matrix4x4 view, RlColor clear)
    {
        Passes.Add(new SnapshotPass
        {
            Target = target, X = x, Y = y, Width = width, Height = height,
            Projection = projection, View = view, Clear = clear, FirstDraw = Draws.Count,
        });
    }

    public void BeginShadowPass(ShadowMap shadow, Matrix4x4 projection, Matrix4x4 view)
    {
        Passes.Add(new SnapshotPass { Shadow = shadow, Projection = projection, View = view, FirstDraw = Draws.Count });
    }

    public void Add(LitShader shader, Mesh mesh, Texture2D texture, RlColor color, Matrix4x4 model) =>
        Add(new SnapshotDraw { Shader = shader, Mesh = mesh, Texture = texture, Color = color, Model = model });

    public void AddSky(Mesh mesh, Material material, Matrix4x4 model) =>
        Add(new SnapshotDraw { Mesh = mesh, SkyMaterial = material, Model = model });

    private void Add(in SnapshotDraw draw)
    {
        Draws.Add(draw);
        if (Passes.Count == 0) return;
        var last = Passes[^1];
        last.DrawCount++;
        Passes[^1] = last;
    }
}
