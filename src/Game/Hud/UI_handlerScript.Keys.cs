using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    /// <summary>The mission panel is up again from the display's info button, over a level already under way.</summary>
    private bool _instructionFromPlay;

    private void ReadKeys()
    {
        if (KeyBindings.Pressed(InputAction.Pause)) OnBackKey();
        else if (KeyBindings.Pressed(InputAction.Restart)) RestartNow();
    }

    /// <summary>
    /// Esc (or the pad's Start) pauses play and resumes a pause, through the buttons' own path;
    /// over a level under way it also closes the mission panel the info button opened, as it
    /// closes the pause panel. The panel that opens a level still waits for its START.
    /// </summary>
    private void OnBackKey()
    {
        if (StaticVAriables.mGameState == eGAME_STATE.GamePlay) OnButtonclick("Pause");
        else if (StaticVAriables.mGameState == eGAME_STATE.Pause) OnButtonclick("Resume");
        else if (StaticVAriables.mGameState == eGAME_STATE.Instruction && _instructionFromPlay) OnButtonclick("Close");
    }

    /// <summary>
    /// The restart key: a retry at once, wherever a retry may start. Panels with a Retry button
    /// go through it; in play the same retry runs, with the state dead first as a button leaves it.
    /// </summary>
    public void RestartNow()
    {
        if (_continueOfferUp) return;
        switch (StaticVAriables.mGameState)
        {
            case eGAME_STATE.GamePlay:
                Then(nameof(OnRetryClick));
                break;
            case eGAME_STATE.Pause:
            case eGAME_STATE.LevelFailed:
            case eGAME_STATE.LevelComplete:
                OnButtonclick("Retry");
                break;
        }
    }
}
