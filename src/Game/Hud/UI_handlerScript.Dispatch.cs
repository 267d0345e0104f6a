/*
 * Turns a button's name into an action, chosen by the current game state, so the same name can
 * mean nothing in one state and a scene load in another. Actions that leave a state go through
 * Then, which sets the state to None and invokes the method by name; the invoked method or its
 * panel's entry then sets the next state. Gear, sound, share and store buttons act directly and
 * leave the state alone.
 */
using Parkway.Game.Camera;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    /// <summary>Every display and panel button lands here with its name.</summary>
    public void OnButtonclick(string _btnName)
    {
        // Nothing under the continue offer may act: at time scale 0 a panel would never finish opening.
        if (_continueOfferUp) return;

        if (_btnName == "Instruction")
        {
            // Marks the panel as reopened over a running level, which lets the back key close it;
            // CloseInstruction clears the mark.
            _instructionFromPlay = true;
            StaticVAriables.mGameState = eGAME_STATE.None;
            Invoke(nameof(OnShowInstruction), 0f);
            return;
        }

        switch (StaticVAriables.mGameState)
        {
            case eGAME_STATE.Instruction:
                // For example, "Close" sets None, then CloseInstruction runs and ChangeState later
                // sets GamePlay; a second "Close" in between matches no case.
                if (_btnName == "Close") Then(nameof(CloseInstruction));
                break;
            case eGAME_STATE.GamePlay:
                OnGamePlayButton(_btnName);
                break;
            case eGAME_STATE.LevelFailed:
                if (_btnName == "Retry") Then(nameof(OnRetryClick));
                else if (_btnName == "Home") Then(nameof(OnMenuClick));
                else if (_btnName == "More") OnMoreGames();
                break;
            case eGAME_STATE.LevelComplete:
                if (_btnName == "Retry") Then(nameof(OnRetryClick));
                else if (_btnName == "Next") Then(nameof(OnNextLevelClick));
                else if (_btnName == "Home") Then(nameof(OnMenuClick));
                else if (_btnName == "Share") OnShareResult();
                break;
            case eGAME_STATE.Pause:
                if (_btnName == "Resume") Then(nameof(OnResume));
                else if (_btnName == "Retry") Then(nameof(OnRetryClick));
                else if (_btnName == "Home") Then(nameof(OnMenuClick));
                else if (_btnName == "SoundOn") OnPauseSoundButton();
                break;
        }
    }

    private void OnGamePlayButton(string name)
    {
        switch (name)
        {
            case "Pause":
                Then(nameof(OnPauseClick));
                break;
            case "Drive":
                // The lights change with the press. FollowCarGear compares them with the car each
                // frame and sets them again if the car is in the other gear.
                ChangeGear(0);
                ChangingDrivedotton();
                CamaraSettings.Instance?.Resetcamaraposfordirve();
                break;
            case "Reverse":
                Debug.Log(ReverseGearLine);
                ChangeGear(1);
                ChangingReversebutton();
                CamaraSettings.Instance?.ReverseCamara();
                break;
        }
    }

    /// <summary>Dead state first, so a second press does nothing while the chosen action is on its way.</summary>
    private void Then(string operation)
    {
        // Invoke looks the method up by its name, so pass a nameof of a method of this class that
        // takes no arguments.
        StaticVAriables.mGameState = eGAME_STATE.None;
        Invoke(operation, 0f);
    }

    private void ChangeGear(int gear)
    {
        // The result is kept, so the search runs only while no button is known: first under the
        // car controls, inactive children included, then in the whole scene. Gear 0 is drive and 1
        // is reverse.
        MyuibuttonScript ??= go_CarControls?.GetComponentInChildren<GearButton>(true) ?? GameObject.FindObjectOfType<GearButton>();
        if (MyuibuttonScript == null)
        {
            Debug.LogOnce("hud-no-gear", "HUD: no GearButton in the scene; \"Drive\" and \"Reverse\" only change their sprites.");
            return;
        }
        MyuibuttonScript.ChangeGear(gear);
    }

    // "More" and "Share" act at once and keep the panel's state, so its other buttons stay live.
    private static void OnMoreGames()
    {
        var ads = AdManager._Instance;
        if (ads != null) ads.ShowMoregames();
        else Debug.Log("More games: no ad service in this run, so no store page to open.");
    }

    private static void OnShareResult()
    {
        // The numbers are read at the press from the same static values the result panel shows.
        var line = $"I finished level {StaticVAriables._iCurrentLevel} with {StaticVAriables._iScore} points and {StaticVAriables._iStarNo} stars!";
        Clipboard.SetText(line);
        Debug.Log("Share: result copied to the clipboard.");
    }
}
