using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Game.Level;

public sealed partial class LevelManagerScript
{
    public void CarParkingfunction() => CountEvent(eLEVEL_TYPE.Parking);
    public void CheckPointFunction() => CountEvent(eLEVEL_TYPE.CheckPoint);
    public void TargetBased() => CountEvent(eLEVEL_TYPE.Target_Based);
    public void TimerRacegamePLay() => CountEvent(eLEVEL_TYPE.Time_Based);
    public void Tailingplayer() => CountEvent(eLEVEL_TYPE.Tailing);

    /// <summary>One event counts down every objective of its type, not just the first.</summary>
    private void CountEvent(eLEVEL_TYPE type)
    {
        for (var i = _LevelTargetsobjects.Count - 1; i >= 0; i--)
        {
            var objective = _LevelTargetsobjects[i];
            if (objective._LevelType != type) continue;
            if (objective._iTargetCount <= 0)
            {
                _LevelTargetsobjects.RemoveAt(i);
                continue;
            }
            objective._iTargetCount--;
            if (objective._iTargetCount <= 0) _LevelTargetsobjects.RemoveAt(i);
        }
        CheckLevelComplition();
    }

    /// <summary>The timer tick: every objective's clock runs down; 1.0 s left already fails the level.</summary>
    public void TimeBasedgameplay()
    {
        for (var i = _LevelTargetsobjects.Count - 1; i >= 0; i--)
        {
            var objective = _LevelTargetsobjects[i];
            if (objective._iTimeforLevel <= 1f)
            {
                StaticVAriables.mGameState = eGAME_STATE.None;
                LevelFailure.Record(FailCause.TimeUp);
                Debug.Log("Level failed: out of time");
                CallHudAddLife();
            }
            if (StaticVAriables.mGameState == eGAME_STATE.GamePlay)
            {
                objective._iTimeforLevel -= Time.DeltaTime;
                GamePlayTimer = objective._iTimeforLevel;
            }
        }
    }

    /// <summary>An alternative timer step that drops spent timed objectives; nothing in the game calls it.</summary>
    public void TimebasedFunction()
    {
        for (var i = _LevelTargetsobjects.Count - 1; i >= 0; i--)
        {
            var objective = _LevelTargetsobjects[i];
            if (objective._LevelType != eLEVEL_TYPE.Time_Based) continue;
            if (objective._iTimeforLevel <= 1f)
            {
                _LevelTargetsobjects.RemoveAt(i);
                continue;
            }
            objective._iTimeforLevel -= Time.DeltaTime;
            Debug.Log("PLayer timer" + (int)objective._iTimeforLevel);
        }
        CheckLevelComplition();
    }

    /// <summary>Touching an AI car or a fail volume.</summary>
    public void PlayerhitAiFunction()
    {
        StaticVAriables.mGameState = eGAME_STATE.None;
        CallHudAddLife();
    }

    /// <summary>A continue raises every clock below this to exactly this many seconds.</summary>
    public const float ContinueSeconds = 20f;

    /// <summary>A continue in the village puts the car back at the last save point touched; elsewhere it stays.</summary>
    public static bool ContinueGoesToSavePoint =>
        SceneManager.ActiveScene.Name == SceneNames.Village && GAmeplayScript.Instance is { CarHitToSavepoint: true };

    /// <summary>Resumes a failed level with at least 20 seconds on every clock.</summary>
    public void Call_AddLifeAfterVideoSuccess()
    {
        Time.TimeScale = 1f;
        var lostTheCar = LevelFailure.Cause == FailCause.LostTailing;
        LevelFailure.Clear();
        if (lostTheCar) _goPlayerCar?.GetComponent<AI_Followrscript>()?.CatchUp();
        if (ContinueGoesToSavePoint) GAmeplayScript.Instance!.SetCarPositionAfterFail();
        for (var i = _LevelTargetsobjects.Count - 1; i >= 0; i--)
            if (_LevelTargetsobjects[i]._iTimeforLevel < ContinueSeconds) _LevelTargetsobjects[i]._iTimeforLevel = ContinueSeconds;
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        TimeBasedgameplay();
    }

    private static void CallHudAddLife()
    {
        var hud = UI_handlerScript.Instance;
        if (hud != null) hud.Call_AddLife();
        else Debug.LogOnce("level-no-hud-addlife", "LevelManagerScript: no heads-up display in the scene, so no continue offer is shown.");
    }
}
