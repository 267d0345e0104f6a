namespace Parkway.Content.Hud;

/// <summary>What a world scene's builder hands the HUD builder.</summary>
public sealed class HudBuildContext
{
    /// <summary>Name of the HUD's root object.</summary>
    public string Name { get; init; } = "HUD";

    /// <summary>Run by the display's camera button; none toggles the scene's driving views.</summary>
    public Action? OnCameraButton { get; init; }
}
