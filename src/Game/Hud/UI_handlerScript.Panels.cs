/*
 * Moves the level between the mission panel, the tutorial and play, and switches the controls and
 * signal lamps. OnShowInstruction takes control from the car and opens the panel; CloseInstruction
 * leads to play directly, or through ShowTutorial and CloseTutorial when no tutorial key is saved.
 * Both ways end in ChangeState, which sets GamePlay and gives control back.
 */
using Parkway.Game.Level;
using Parkway.Game.World;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    public void OnShowInstruction()
    {
        // None holds until the panel's entry brings Instruction, so "Close" is not accepted before
        // that.
        StaticVAriables.mGameState = eGAME_STATE.None;
        DisableHUDcomponents();
        SetActive(go_instruction, true, nameof(go_instruction));
        SetCanControl(false);
        RunEntry(go_instruction, eGAME_STATE.Instruction, nameof(go_instruction));
        LevelManager?.AIcarStateChange();
    }

    public void CloseInstruction()
    {
        _instructionFromPlay = false;
        RunExit(go_instruction, nameof(go_instruction));
        StaticVAriables.mGameState = eGAME_STATE.None;
        // Only the key's presence counts, not its value. Without it, play waits for CloseTutorial,
        // since ShowTutorial does not call ChangeState.
        if (!PrefsStore.HasKey(SavedKeys.Tutorial))
        {
            Invoke(nameof(ShowTutorial), 0.4f);
        }
        else
        {
            Invoke(nameof(ChangeState), 0f);
            Invoke(nameof(EnableHUDcomponents), 0.2f);
        }
    }

    public void ShowTutorial()
    {
        StaticVAriables.mGameState = eGAME_STATE.None;
        SetActive(go_tutorial, true, nameof(go_tutorial));
        // The controls appear while the state is still None, so OnButtonclick ignores "Pause",
        // "Drive" and "Reverse" until the tutorial closes.
        Invoke(nameof(EnableHUDcomponents), 0.2f);
    }

    /// <summary>Called by the tutorial overlay after its last step.</summary>
    public void CloseTutorial()
    {
        // Saved here rather than when the tutorial opens, so a tutorial left halfway is shown
        // again.
        PrefsStore.SetInt(SavedKeys.Tutorial, 1);
        RunExit(go_tutorial, nameof(go_tutorial));
        StaticVAriables.mGameState = eGAME_STATE.None;
        Invoke(nameof(ChangeState), 0f);
    }

    public void ChangeState()
    {
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        // The state is set before the AI cars are notified, the same order as in the other methods
        // that call AIcarStateChange after a direct state change.
        SetCanControl(true);
        LevelManager?.AIcarStateChange();
    }

    public void EnableHUDcomponents()
    {
        SetActive(go_HUDbuttons, true, nameof(go_HUDbuttons));
        SetActive(go_CarControls, true, nameof(go_CarControls));
        // Activating the object does not enable a disabled Canvas component, so that is done
        // separately.
        var canvas = go_CarControls?.GetComponent<Canvas>();
        if (canvas != null) canvas.Enabled = true;
        if (StaticVAriables.mLevelstate == eLEVEL_TYPE.Tailing)
        {
            SetActive(go_AIfollowBar, true, nameof(go_AIfollowBar));
            var follower = LevelManager?._goPlayerCar?.GetComponent<AI_Followrscript>();
            if (follower != null) follower.InitializeItems();
            else Debug.LogOnce("hud-no-follower", "HUD: a tailing level's player car has no AI_Followrscript; the distance bar is not linked.");
        }
        else
        {
            SetActive(go_AIfollowBar, false, nameof(go_AIfollowBar));
        }
    }

    public void DisableHUDcomponents()
    {
        SetActive(go_HUDbuttons, false, nameof(go_HUDbuttons));
        SetActive(go_CarControls, false, nameof(go_CarControls));
        SetActive(go_AIfollowBar, false, nameof(go_AIfollowBar));
    }

    public void Enablecontrol() => SetActive(go_CarControls, true, nameof(go_CarControls));

    public void DisableControl() => SetActive(go_CarControls, false, nameof(go_CarControls));

    /// <summary>
    /// Changes the lights only; the car's gear is shifted by ChangeGear.
    /// </summary>
    public void ChangingDrivedotton() => ShowGear(reverse: false);

    // A player shifts in play; the gear's lines are built once.
    private static readonly LogLine ReverseGearLine = Debug.Prepare("Reverse gear");
    private static readonly LogLine ReverseSelectedLine = Debug.Prepare("Reverse button selected");

    public void ChangingReversebutton()
    {
        Debug.Log(ReverseSelectedLine);
        ShowGear(reverse: true);
    }

    public void SetuiSignal(bool val)
    {
        // One value drives both lamps, so green and red are never lit together by this call;
        // deacivateSignal turns both dark.
        SetActive(Greensignal, val, nameof(Greensignal));
        SetActive(RedSignal, !val, nameof(RedSignal));
    }

    public void deacivateSignal()
    {
        SetActive(Greensignal, false, nameof(Greensignal));
        SetActive(RedSignal, false, nameof(RedSignal));
    }
}
