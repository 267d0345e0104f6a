namespace Parkway.Platform.Rendering;

/// <summary>
/// How much the renderer draws. Low is the plain look every machine keeps smooth (a flat sky,
/// round blob shadows); Medium adds the sky; High adds the sun's shadow map, multisampling and
/// a longer view.
/// </summary>
public enum GraphicsPreset
{
    Low,
    Medium,
    High,
}
