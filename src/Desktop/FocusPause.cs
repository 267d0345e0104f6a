using Parkway.Game.State;

namespace Parkway.Desktop;

/// <summary>A level in play pauses when the window loses focus, through the HUD's own Pause button.</summary>
internal static class FocusPause
{
    private static bool _installed;

    public static void Listen()
    {
        if (_installed) return;
        _installed = true;
        HostEvents.FocusLost += OnFocusLost;
    }

    internal static void OnFocusLost()
    {
        if (StaticVAriables.mGameState == eGAME_STATE.GamePlay) UiSystem.Click("Pause");
    }
}
