/*
 * Stores per-context state: Light fills and clears the sun slot, while RenderSettings reads and
 * writes the rest.
 */
namespace Parkway.Platform.Rendering;

/// <summary>The context's sun and scene-wide look (<see cref="Light"/>, <see cref="RenderSettings"/>).</summary>
public sealed class LightSystem : EngineSystem
{
    internal LightSystem() : base("lights") { }

    /// <summary>
    /// Null again once its holder is disabled, even if another light stays enabled.
    /// </summary>
    internal Light? Sun;
    internal Color Ambient = new(0.45f, 0.48f, 0.55f);
    internal Color FogColor = new(0.62f, 0.74f, 0.88f);
    internal float FogStart = 60f;
    internal float FogEnd = 220f;
    internal bool Fog = true;
    internal Color SkyTop = new(0.33f, 0.53f, 0.85f);
    internal float Clouds = 0.4f;
}
