/*
 * Lays the textured ground plane, adds the sun and sets the scene-wide ambient light, fog, sky and
 * clouds. RenderSettings is static, so these values reach beyond the parent passed in.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.World;

namespace Parkway.Content.Village;

/// <summary>The meadow ground, a low late-afternoon sun and a warm haze that softens the distance.</summary>
public static class VillageLightingBuilder
{
    public static readonly Color Sky = new(0.84f, 0.8f, 0.7f);

    public static void Build(Transform parent, VillageMap map)
    {
        var size = map.MeadowHalfSize * 2f;
        var ground = Prims.Static(parent, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(size, 1f, size), VillagePalette.Meadow);
        // One texture repeat covers 6 units: a half size of 360 gives a 720 plane and 120 repeats
        // each way.
        Prims.Textured(ground, VillageTextureNames.Meadow, size / 6f, size / 6f);

        var sun = new GameObject("Sun");
        sun.Transform.SetParent(parent, false);
        sun.Transform.LocalRotation = GameMath.Euler(32f, 120f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.88f, 0.7f);
        light.Intensity = 1.1f;

        RenderSettings.Ambient = new Color(0.55f, 0.5f, 0.44f);
        RenderSettings.Fog = true;
        // Fog shares the Sky constant, so far ground fades into that tone.
        RenderSettings.FogColor = Sky;
        RenderSettings.FogStart = 55f;
        RenderSettings.FogEnd = 230f;
        RenderSettings.SkyTop = new Color(0.4f, 0.56f, 0.82f);
        RenderSettings.Clouds = 0.3f;
    }
}
