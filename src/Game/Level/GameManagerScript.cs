/*
 * Sets the shared game state to GamePlay in Awake, which lets the car's per-frame rules run, and
 * in Start notifies the achievement handler, if there is one, when the current level is 10.
 */
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Game.Level;

/// <summary>Puts a world scene into play as it wakes.</summary>
public sealed class GameManagerScript : Behaviour
{
    public static GameManagerScript? Instance;

    protected override void Awake() => StaticVAriables.mGameState = eGAME_STATE.GamePlay;

    protected override void Start()
    {
        if (StaticVAriables._iCurrentLevel == 10)
        {
            var handler = AchivementHandlerScript.Instance;
            if (handler != null) handler.firstatemptTenthlevel();
        }
        Instance = this;
    }
}
