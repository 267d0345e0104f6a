namespace Parkway.Platform.Input;

/// <summary>The window's size in pixels; the host keeps it current, headless runs use 1280 × 720.</summary>
public static class Screen
{
    public static int Width => EngineContext.Current.Input.ScreenWidth;
    public static int Height => EngineContext.Current.Input.ScreenHeight;
}
