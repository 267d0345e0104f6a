/*
 * Places the textured ground and the sun under the given parent, then sets ambient light, fog and
 * sky through the static RenderSettings, which belong to no parent and so are not removed along
 * with the city's objects.
 */
using Parkway.Content.Levels.Map;
using Parkway.Content.Textures;

namespace Parkway.Content.World;

/// <summary>The grass ground, a late-morning sun and the haze that hides the far edge.</summary>
public static class LightingBuilder
{
    public static void Build(Transform parent, CityMap map)
    {
        var size = map.GroundHalfSize * 2f;
        var ground = Prims.Static(parent, "Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(size, 1f, size), CityPalette.Grass);
        // One texture repeat covers 8 units: a half size of 260 gives a side of 520 and 65 repeats
        // each way.
        Prims.Textured(ground, CityTexturesNames.Grass, size / 8f, size / 8f);

        var sun = new GameObject("Sun");
        sun.Transform.SetParent(parent, false);
        sun.Transform.LocalRotation = GameMath.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.05f;

        RenderSettings.Ambient = new Color(0.46f, 0.5f, 0.58f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.66f, 0.76f, 0.88f);
        RenderSettings.FogStart = 90f;
        RenderSettings.FogEnd = 300f;
        RenderSettings.SkyTop = new Color(0.3f, 0.5f, 0.84f);
        RenderSettings.Clouds = 0.45f;
    }
}
