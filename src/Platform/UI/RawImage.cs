using Parkway.Platform.Rendering;

namespace Parkway.Platform.UI;

/// <summary>Shows a camera's render texture (minimap, mirror).</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture;
}
