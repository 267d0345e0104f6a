using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    private Rigidbody? _pausedBody;
    private Vector3 _pausedVelocity;
    private Vector3 _pausedSpin;

    public void OnPauseClick()
    {
        DisableHUDcomponents();
        SetActive(_goPause, true, nameof(_goPause));
        SetCanControl(false);
        HoldCarForPause();
        RunEntry(_goPause, eGAME_STATE.Pause, nameof(_goPause));
        LevelManager?.AIcarStateChange();
        SoundOnbutton();
    }

    public void OnclosePause() => RunExit(_goPause, nameof(_goPause));

    public void OnResume()
    {
        OnclosePause();
        ReleaseCarAfterPause();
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
        SoundToggle?.SoundClick();
        SoundOnbutton();
    }

    /// <summary>
    /// The time scale runs on behind the pause panel, so without a hold the car would roll on
    /// uncontrolled, slow to a stop and maybe nose into a car or a slot while nobody drives.
    /// It stands where it was paused and gets its motion back on resume. A car some other rule
    /// already holds still is left to that rule.
    /// </summary>
    private void HoldCarForPause()
    {
        var body = mscript_VHCref?.Body;
        if (body == null || body.IsKinematic) return;
        _pausedBody = body;
        _pausedVelocity = body.Velocity;
        _pausedSpin = body.AngularVelocity;
        body.IsKinematic = true;
    }

    private void ReleaseCarAfterPause()
    {
        var body = _pausedBody;
        _pausedBody = null;
        if (body == null || body.IsDestroyed || !body.IsKinematic) return;
        body.IsKinematic = false;
        body.Velocity = _pausedVelocity;
        body.AngularVelocity = _pausedSpin;
    }
}
