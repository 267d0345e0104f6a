using Parkway.Game.Hud;

namespace Parkway.Content.Hud;

/// <summary>The HUD as built: its root and the parts other scene objects are wired to.</summary>
public sealed class HudBuildResult
{
    public required GameObject Root { get; init; }
    public required UI_handlerScript Handler { get; init; }
    public required TutorialScript Tutorial { get; init; }
    /// <summary>The car controls' own canvas; the driving views move it above or below the cockpit overlay.</summary>
    public required Canvas CarControlsCanvas { get; init; }
    /// <summary>A full-screen cockpit frame, disabled; the driving views enable it in the cockpit.</summary>
    public required Image CockpitView { get; init; }
}
