namespace Parkway.Platform.Rendering;

/// <summary>Scene-wide look of the current context: ambient light and distance fog. Scene builders set these.</summary>
public static class RenderSettings
{
    private static LightSystem S => EngineContext.Current.Lights;

    public static Color Ambient { get => S.Ambient; set => S.Ambient = value; }
    public static Color FogColor { get => S.FogColor; set => S.FogColor = value; }
    public static float FogStart { get => S.FogStart; set => S.FogStart = value; }
    public static float FogEnd { get => S.FogEnd; set => S.FogEnd = value; }
    public static bool Fog { get => S.Fog; set => S.Fog = value; }
    /// <summary>The sky straight up; at the horizon it is the fog's colour, so the haze meets it.</summary>
    public static Color SkyTop { get => S.SkyTop; set => S.SkyTop = value; }
    /// <summary>How much of the sky the clouds cover, 0 to 1.</summary>
    public static float Clouds { get => S.Clouds; set => S.Clouds = value; }
}
