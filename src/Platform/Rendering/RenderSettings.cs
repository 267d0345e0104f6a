namespace Parkway.Platform.Rendering;

/// <summary>Scene-wide look: ambient light and distance fog. Scene builders set these.</summary>
public static class RenderSettings
{
    public static Color Ambient = new(0.45f, 0.48f, 0.55f);
    public static Color FogColor = new(0.62f, 0.74f, 0.88f);
    public static float FogStart = 60f;
    public static float FogEnd = 220f;
    public static bool Fog = true;
    /// <summary>The sky straight up; at the horizon it is the fog's colour, so the haze meets it.</summary>
    public static Color SkyTop = new(0.33f, 0.53f, 0.85f);
    /// <summary>How much of the sky the clouds cover, 0 to 1.</summary>
    public static float Clouds = 0.4f;

    public static void Reset()
    {
        Ambient = new Color(0.45f, 0.48f, 0.55f);
        FogColor = new Color(0.62f, 0.74f, 0.88f);
        FogStart = 60f;
        FogEnd = 220f;
        Fog = true;
        SkyTop = new Color(0.33f, 0.53f, 0.85f);
        Clouds = 0.4f;
    }
}
