using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Level;

public sealed partial class LevelManagerScript
{
    /// <summary>With nothing left to do in play: results, unlocks and the completed screen.</summary>
    private void CheckLevelComplition()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        if (_LevelTargetsobjects.Count > 0) return;
        StaticVAriables.mGameState = eGAME_STATE.None;
        var hud = UI_handlerScript.Instance;
        if (hud != null) hud.EnanbleLEvelCompleted();
        else Debug.LogWarning("LevelManagerScript: no heads-up display in the scene, so no level-complete screen; results are still saved.");

        var n = StaticVAriables._iCurrentLevel;
        if (n <= 24 && PrefsStore.GetInt(SavedKeys.UnlockedLevels) < n + 1) PrefsStore.SetInt(SavedKeys.UnlockedLevels, n + 1);
        StaticVAriables._iScore = Scoregiving();
        StaticVAriables._iStarNo = StarGivingPolicy();

        var bestKey = StaticVAriables._BestLevelScore + n;
        if (PrefsStore.HasKey(bestKey))
        {
            var stored = PrefsStore.GetInt(bestKey);
            PrefsStore.SetInt(bestKey, stored < StaticVAriables._iScore ? StaticVAriables._iScore : stored);
        }
        else
        {
            PrefsStore.SetInt(bestKey, StaticVAriables._iScore);
        }
        StaticVAriables.iBestScore = BestScoreToShow(bestKey, PrefsStore.GetInt(bestKey), StaticVAriables._iScore);
        // The level page shows the best stars beside the best score.
        var starsKey = SavedKeys.BestStarsPrefix + n;
        if (PrefsStore.GetInt(starsKey) < StaticVAriables._iStarNo) PrefsStore.SetInt(starsKey, StaticVAriables._iStarNo);

        // The milestone follows the stored level count, so a replay at a milestone stores it again.
        switch (PrefsStore.GetInt(SavedKeys.UnlockedLevels))
        {
            case 6: UnlockCar(2, SavedKeys.Car2); break;
            case 11: UnlockCar(3, SavedKeys.Car3); break;
            case 16: UnlockCar(4, SavedKeys.Car4); break;
            case 21: UnlockCar(5, SavedKeys.Car5); break;
        }
    }

    private static void UnlockCar(int carNumber, string carKey)
    {
        PrefsStore.SetInt(SavedKeys.UnlockedCar, carNumber);
        if (PrefsStore.GetString(carKey) != SavedKeys.Unlock) CarUnlockNotice.Raise();
        PrefsStore.SetString(carKey, SavedKeys.Unlock);
    }

    /// <summary>A stored best that no play could have earned (negative, or past the most points) is not shown; the store keeps it.</summary>
    private static int BestScoreToShow(string key, int stored, int score)
    {
        if (ScoreLimits.CouldBeEarned(stored)) return stored;
        Debug.LogWarning($"Level complete: saved \"{key}\" = {stored} is outside 0 to {ScoreLimits.MostPoints}; showing this run's {score} as the best.");
        return score;
    }

    /// <summary>100 points per whole second left.</summary>
    public int Scoregiving()
    {
        score = (int)GamePlayTimer * 100;
        return score;
    }

    /// <summary>Three stars inside the first third of the time, two before half, else one.</summary>
    public int StarGivingPolicy()
    {
        var total = TotalTimeForGame;
        var used = total - GamePlayTimer;
        if (used < total / 3f) star = 3;
        else if (used > total / 3f && used < total * 0.5f) star = 2;
        else star = 1;
        return star;
    }
}
