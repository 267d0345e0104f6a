namespace Parkway.Platform.Rendering;

/// <summary>An off-screen target a camera draws into; raw images show it.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Set by the host's renderer; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }
}
