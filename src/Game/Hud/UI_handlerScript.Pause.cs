using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    public void OnPauseClick()
    {
        DisableHUDcomponents();
        SetActive(_goPause, true, nameof(_goPause));
        SetCanControl(false);
        RunEntry(_goPause, eGAME_STATE.Pause, nameof(_goPause));
        LevelManager?.AIcarStateChange();
        SoundOnbutton();
    }

    public void OnclosePause() => RunExit(_goPause, nameof(_goPause));

    public void OnResume()
    {
        OnclosePause();
        StaticVAriables.mGameState = eGAME_STATE.None;
        Invoke(nameof(EnableHUDcomponents), 0f);
        Invoke(nameof(ChangeState), 0f);
    }

    /// <summary>Flips the pause panel's sound icon; the sound switch itself is wired in the scene.</summary>
    public void SoundOnbutton()
    {
        if (sound != 0)
        {
            sound = 0;
            SetSprite(_SoundOn, soundButton.Length > 1 ? soundButton[1] : null);
        }
        else
        {
            SetSprite(_SoundOn, soundButton.Length > 0 ? soundButton[0] : null);
            sound = 1;
        }
    }
}
