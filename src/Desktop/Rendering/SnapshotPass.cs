using Raylib_cs;

namespace Parkway.Desktop.Rendering;

/// <summary>One camera pass of a recorded frame: where it drew, with which matrices, and its range of draws.</summary>
internal struct SnapshotPass
{
    public RenderTexture2D? Target;
    /// <summary>The sun's depth picture at High, drawn into its own target before the cameras.</summary>
    public ShadowMap? Shadow;
    public int X, Y, Width, Height;
    public Matrix4x4 Projection, View;
    public Raylib_cs.Color Clear;
    public int FirstDraw, DrawCount;
}
