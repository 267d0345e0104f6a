/*
 * Turns a level press into a selection on the LevelSelectionHandler and then a jump to the loading
 * scene, while LoadNextScene leads to the car page instead.
 */
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>Takes the level buttons' presses: a level button starts its level straight away.</summary>
public sealed class LevelButtonhandler : Behaviour
{
    protected override void Start()
    {
        // Preselects the highest open level, so a level is already current before the first press.
        var controller = GetComponentInParent<LevelSelectionHandler>();
        controller?.SceneSelectionToLoad(LevelUnlockSystem.SavedUnlockedLevels());
    }

    public void OnButtonClick(int _LevelNo)
    {
        if (StaticVAriables.mMenuState == eMENU_STATE.LevelSelection)
        {
            // Also set here, so the number is kept when no parent handler is found.
            StaticVAriables._iCurrentLevel = _LevelNo;
            GetComponentInParent<LevelSelectionHandler>()?.SceneSelectionToLoad(_LevelNo);
        }
        StaticVAriables.mGameState = eGAME_STATE.None;
        LevelSelectionHandler.Instance?.OnPlayClick();
    }

    public void LoadNextScene()
    {
        StaticVAriables.mMenuState = eMENU_STATE.None;
        var controller = LevelSelectionHandler.Instance;
        if (controller == null) return;
        controller.CloseLevelSelectionPage();
        controller.EnableCarSelection();
    }
}
