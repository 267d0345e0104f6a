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

    /// <summary>
    /// Shows the pause panel's sound icon for the sound as it is: soundButton[0] while it is on,
    /// [1] while it is off. Opening the panel calls it too, so the icon never drifts.
    /// </summary>
    public void SoundOnbutton()
    {
        sound = StaticVAriables.sv_bsound ? 1 : 0;
        var index = sound != 0 ? 0 : 1;
        SetSprite(_SoundOn, soundButton.Length > index ? soundButton[index] : null);
    }

    /// <summary>The pause panel's sound button: the switch, then the icon, only while paused.</summary>
    private void OnPauseSoundButton()
    {
        _soundToggle?.SoundClick();
        SoundOnbutton();
    }
}
