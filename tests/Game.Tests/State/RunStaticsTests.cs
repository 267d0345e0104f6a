/*
 * Dirties static state spread over several game classes, starts a second engine context and
 * expects each value back at its start. Every value set in between differs from the one asserted
 * later, so an assertion cannot pass just because nothing was touched. A new static that must not
 * outlive a run belongs in both halves of the test.
 */
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.State;

/// <summary>Starting an engine context starts the game's own run too: its shared state and managers go back to their start values.</summary>
public sealed class RunStaticsTests
{
    [Fact]
    public void ANewContextPutsTheGamesStateAndManagersBack()
    {
        EngineContext.Start();
        var manager = new GameObject("GameManager").AddComponent<GameManagerScript>();
        StaticVAriables._iCurrentLevel = 9;
        StaticVAriables.mGameState = eGAME_STATE.Pause;
        StaticVAriables._SceneToLoad = "City1";
        LevelFailure.Cause = FailCause.TouchedCar;
        LevelManagerScript.GamePlayTimer = 12f;
        PassengerScript.mPassengerstate = ePassengerState.Oncar;
        GameManagerScript.Instance = manager;
        UI_handlerScript.Instance = new GameObject("Hud").AddComponent<UI_handlerScript>();
        CarUnlockNotice.Raise();

        EngineContext.Start();

        // Start values are not simply type defaults: the level returns to 1 and the scene to load
        // to "Menuscene".
        Assert.Equal(1, StaticVAriables._iCurrentLevel);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        Assert.Equal("Menuscene", StaticVAriables._SceneToLoad);
        Assert.Equal(FailCause.None, LevelFailure.Cause);
        Assert.Equal(0f, LevelManagerScript.GamePlayTimer);
        Assert.Equal(ePassengerState.None, PassengerScript.mPassengerstate);
        Assert.Null(GameManagerScript.Instance);
        Assert.Null(UI_handlerScript.Instance);
        Assert.False(CarUnlockNotice.Take());
    }
}
