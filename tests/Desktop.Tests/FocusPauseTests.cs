/*
 * Boots the game headless on level 2, clicks through the opening panels until play has settled,
 * then raises the host's focus events and checks that the game pauses and stays paused. The
 * listener is attached before the boot, and progress is read from the static game state.
 */
using Parkway.Content;
using Parkway.Desktop;
using Parkway.Game.State;

namespace Parkway.Desktop.Tests;

public sealed class FocusPauseTests
{
    [Fact]
    public void LosingFocusPausesALevelInPlayAndNothingElse()
    {
        FocusPause.Listen();
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = Path.Combine(Path.GetTempPath(), "parkway-focus-" + Guid.NewGuid().ToString("N")), Level = 2 });
        Input.SetScreenSize(1280, 720);
        // Settled play: the opening panels closed and the car under control for two seconds.
        var inPlayFor = 0;
        var inPlay = Parkway.Platform.HeadlessRunner.RunUntil(() =>
        {
            var state = StaticVAriables.mGameState;
            // Clicks are tried on every 20th frame, which leaves the panels time to react.
            if (SceneManager.ActiveScene.Name == "City1" && Time.FrameCount % 20 == 0)
            {
                if (state == eGAME_STATE.Instruction) UiSystem.Click("Close");
                else if (state == eGAME_STATE.None) UiSystem.Click("OK");
            }
            // Falls back to 0 whenever play is interrupted, so the 120 frames have to be
            // consecutive.
            inPlayFor = state == eGAME_STATE.GamePlay ? inPlayFor + 1 : 0;
            return inPlayFor >= 120;
        }, 60 * 30);
        Assert.True(inPlay);

        HostEvents.RaiseFocusLost();
        // The pause may take some frames to show, so up to 60 are allowed.
        Assert.True(Parkway.Platform.HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Pause, 60));

        // Away again while paused: still paused, not resumed.
        HostEvents.RaiseFocusGained();
        HostEvents.RaiseFocusLost();
        // Thirty frames give a mistaken resume time to appear before the state is checked.
        Parkway.Platform.HeadlessRunner.Step(30);
        Assert.Equal(eGAME_STATE.Pause, StaticVAriables.mGameState);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
