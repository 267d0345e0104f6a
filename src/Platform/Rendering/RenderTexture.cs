namespace Parkway.Platform.Rendering;

/// <summary>An off-screen target a camera draws into; raw images show it.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>
    /// Matches the pixels to the size the picture is shown at, keeping its shape (so a camera's
    /// view does not change): a map shown at 200 pixels is not drawn at 256. Between 16 and
    /// 1024 pixels high.
    /// </summary>
    public void FitToShownHeight(float shownHeight)
    {
        var height = (int)MathF.Round(Math.Clamp(shownHeight, 16f, 1024f));
        if (height == Height || Height <= 0) return;
        Width = Math.Max(1, (int)MathF.Round(Width * (height / (float)Height)));
        Height = height;
    }
    /// <summary>Set by the host's renderer; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }
}
