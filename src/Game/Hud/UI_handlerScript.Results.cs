/*
 * Ends a level: opens the failed or completed panel, fills in score and stars, keeps the
 * three-star streak and loads the next scene. A failure opens its panel at once, while a win goes
 * through EnanbleLEvelCompleted and a delay. Score and star count come from StaticVAriables, so
 * they must be final before ShowLevelcompleted runs.
 */
using Parkway.Game.Audio;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    public void ShowLevelFailed()
    {
        AchivementHandlerScript._ThreeStarCount = 0;
        CloseContinueOffer();
        // Once the failed panel is ready, another call stops here and does not replay its entry
        // and sound.
        if (StaticVAriables.mGameState == eGAME_STATE.LevelFailed) return;
        StaticVAriables.mGameState = eGAME_STATE.None;
        LevelManager?.AIcarStateChange();
        SetCanControl(false);
        SetActive(_goLevelfailed, true, nameof(_goLevelfailed));
        RunEntry(_goLevelfailed, eGAME_STATE.LevelFailed, nameof(_goLevelfailed));
        Debug.Log("Level failed");
        DisableHUDcomponents();
        SoundManager.staticscript_soundMgr?.LevelFail();
    }

    /// <summary>The last objective is met: the car stops taking input and the panel opens 2 s later.</summary>
    public void EnanbleLEvelCompleted()
    {
        // A level finished in the half second before a failure's freeze needs no continue offer.
        if (_continueOfferUp)
        {
            CloseContinueOffer();
            Time.TimeScale = 1f;
        }
        // None makes the pause and gear buttons dead during the wait for the panel.
        StaticVAriables.mGameState = eGAME_STATE.None;
        SetCanControl(false);
        Invoke(nameof(ShowLevelcompleted), 2f);
    }

    public void ShowLevelcompleted()
    {
        SetActive(go_Levelcompleted, true, nameof(go_Levelcompleted));
        RunEntry(go_Levelcompleted, eGAME_STATE.LevelComplete, nameof(go_Levelcompleted));
        DisableHUDcomponents();
        ShowScore();
        ShowStarAndScore();
        LevelManager?.AIcarStateChange();
        SoundManager.staticscript_soundMgr?.LevelWin();
    }

    public void ShowScore()
    {
        if (mtMyscore != null) mtMyscore.Value = StaticVAriables._iScore.ToString();
        if (mtBestScore != null) mtBestScore.Value = StaticVAriables.iBestScore.ToString();
        ShowEarnedStars();
    }

    /// <summary>Lights as many of the three stars as the level earned.</summary>
    private void ShowEarnedStars()
    {
        var stars = StaticVAriables._iStarNo;
        // With 2 stars the first two calls pass true and the third false, so stars left lit
        // earlier are also put out.
        SetStar(_goStar1, stars >= 1);
        SetStar(_goStar2, stars >= 2);
        SetStar(_goStar3, stars >= 3);
    }

    public void ShowStarAndScore()
    {
        var stars = StaticVAriables._iStarNo;
        var handler = AchivementHandlerScript.Instance;
        if (stars == 3)
        {
            // Every call with 3 stars adds one to the streak, so run this once per finished level.
            // One or two stars reset it.
            AchivementHandlerScript._ThreeStarCount++;
            if (StaticVAriables._iCurrentLevel == 25 && handler != null) handler.ThreeStarOnLastLevel();
        }
        else if (stars == 1 || stars == 2)
        {
            AchivementHandlerScript._ThreeStarCount = 0;
        }
        // Called after the count has changed, so the handler sees this level's result included.
        if (handler != null) handler.ThreeStarContinuesly();
    }

    public void OnRetryClick() => SceneManager.LoadScene(SceneNames.Loading);

    public void OnNextLevelClick()
    {
        // Level 24 becomes 25, and 25 stays 25, so the number never passes the last level here.
        if (StaticVAriables._iCurrentLevel <= 24) StaticVAriables._iCurrentLevel++;
        StaticVAriables._SceneToLoad = SceneNames.LevelSelection;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public void OnMenuClick()
    {
        // Set before the load, because the Loading scene is the one opened and the destination
        // travels in this static field.
        StaticVAriables._SceneToLoad = SceneNames.Menu;
        SceneManager.LoadScene(SceneNames.Loading);
    }
}
