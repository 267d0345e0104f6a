using Parkway.Platform.Rendering;

namespace Parkway.Platform.UI;

/// <summary>Shows a camera's render texture (minimap, mirror).</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture;
    /// <summary>Rounds the picture's corners by this radius in reference pixels, so it sits inside a rounded frame; 0 keeps them square.</summary>
    public float CornerRadius;
}
