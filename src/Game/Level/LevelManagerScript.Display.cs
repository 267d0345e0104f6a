using Parkway.Game.State;

namespace Parkway.Game.Level;

public sealed partial class LevelManagerScript
{
    /// <summary>The mission line of the display, newest objective first.</summary>
    public string GetTargetText()
    {
        var text = "";
        for (var i = _LevelTargetsobjects.Count - 1; i >= 0; i--)
        {
            var objective = _LevelTargetsobjects[i];
            switch (objective._LevelType)
            {
                case eLEVEL_TYPE.Parking: text += "Find Parking spot and park your car without fail."; break;
                case eLEVEL_TYPE.Time_Based: text += "Make sure you reach your destination on time. "; break;
                case eLEVEL_TYPE.Target_Based: text += "Pick up and drop-off the passenger at the destination carefully."; break;
                case eLEVEL_TYPE.Tailing: text += "Look at distance bar to maintain the speed. "; break;
                case eLEVEL_TYPE.CheckPoint:
                    text += "You have to cross " + objective._iTargetCount + " Checkpoint before you run out of time.";
                    break;
            }
        }
        return text;
    }

    /// <summary>Moves on to the next checkpoint; the car's rules switch off the one just crossed.</summary>
    public void ActivateCheckpoint()
    {
        if (_LevelTargetsobjects.Count == 0 || _LevelTargetsobjects[0]._LevelType != eLEVEL_TYPE.CheckPoint) return;
        var points = _curreLevelDatas!._TargetsOnMap;
        if (points.Count == 0) return;
        points.RemoveAt(0);
        if (points.Count > 0 && GameObject.Exists(points[0])) points[0].SetActive(true);
    }

    /// <summary>AI cars drive only in play; every other state holds them where they are.</summary>
    public void AIcarStateChange()
    {
        if (!GameObject.Exists(_goCurrentLevelObject)) return;
        SetAiCarsMoving(StaticVAriables.mGameState == eGAME_STATE.GamePlay);
    }
}
