/*
 * Walks through the game's screens and has LayoutProbe lay each one out at its whole list of
 * window sizes. Both tests bring a screen up the way a player would, wait until it has settled,
 * and add any faults to one list that is judged only at the end, so a single run reports every
 * screen. Every probe also advances the game by a frame for each size, so play goes on while a
 * screen is being measured. The second test must therefore keep the level from ending by itself
 * while it looks at the views.
 */
using Parkway.Content.Hud;
using Parkway.Game.Frontend;
using Parkway.Game.Camera;
using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.Level;
using Parkway.Game.World;
using Parkway.Game.Tests.Frontend;
using Xunit;

namespace Parkway.Game.Tests.Layout;

/// <summary>Every screen of the game, laid out at every window size: nothing leaves the window and nothing lies on another.</summary>
public sealed class ScreenLayoutTests
{
    [Fact]
    public void The_front_end_pages_and_the_test_ground_hold_at_every_size()
    {
        var problems = new List<string>();
        FrontendFixture.Fresh();
        FrontendFixture.Open("Boot");
        FrontendFixture.Seconds(0.3f);
        LayoutProbe.Check("boot", problems);
        FrontendFixture.Open(SceneNames.Loading);
        FrontendFixture.Seconds(0.5f);
        LayoutProbe.Check("loading", problems);

        FrontendFixture.Open("MenuScene");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        FrontendFixture.Seconds(2f);
        LayoutProbe.Check("menu", problems);
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        // A menu panel can set its state while its last part is still growing, so the extra half
        // second lets it reach full size before it is measured.
        FrontendFixture.Seconds(0.5f);
        LayoutProbe.Check("settings", problems);
        Assert.True(FrontendFixture.Click(MenuHAndler.ControlsButton));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Controls));
        LayoutProbe.Check("controls", problems);
        // Waiting for an answer shows Swap and Cancel as well.
        FrontendFixture.Tap(GameObject.Find("MenuCanvas/ControlsPage/Panel/KeysHandbrake/Key1")!);
        // S already brakes, so offering it for the handbrake raises the question whether to swap
        // instead of just taking the key.
        Input.SetKey(KeyCode.S, true);
        FrontendFixture.Seconds(0.05f);
        Input.SetKey(KeyCode.S, false);
        LayoutProbe.Check("controls asking to swap", problems);
        Assert.True(FrontendFixture.Click(ControlsPage.CancelButtonName));

        FrontendFixture.Open("LevelSelection");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        FrontendFixture.Seconds(0.5f);
        LayoutProbe.Check("level page", problems);
        // The message is measured right after it is raised, while it is still on the page.
        ToastMessage.Say("Finish level 24 first");
        LayoutProbe.Check("level page with a message", problems);
        Assert.True(FrontendFixture.Click("Play"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.CarSelection));
        FrontendFixture.Seconds(1f);
        LayoutProbe.Check("car page, first car", problems);
        // A locked car in the middle shows both arrows, its share button and the video offers.
        Assert.True(FrontendFixture.Click("Next"));
        FrontendFixture.Seconds(1f);
        LayoutProbe.Check("car page, second car", problems);

        FrontendFixture.Open("Sandbox");
        FrontendFixture.Seconds(0.5f);
        LayoutProbe.Check("test ground", problems);

        // Every level open with a long best score and three stars, every car open.
        PrefsStore.SetInt(SavedKeys.UnlockedLevels, 25);
        // Six-digit scores and full stars make the level entries as wide as this test needs them;
        // the saved values are written before the page opens, so it is built from them.
        for (var n = 1; n <= 25; n++)
        {
            PrefsStore.SetInt(StaticVAriables._BestLevelScore + n, 888888);
            PrefsStore.SetInt(SavedKeys.BestStarsPrefix + n, 3);
        }
        foreach (var car in new[] { SavedKeys.Car2, SavedKeys.Car3, SavedKeys.Car4, SavedKeys.Car5 }) PrefsStore.SetString(car, SavedKeys.Unlock);
        PrefsStore.SetInt(SavedKeys.UnlockedCar, 3);
        FrontendFixture.Open("LevelSelection");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        FrontendFixture.Seconds(0.5f);
        LayoutProbe.Check("level page, all open", problems);
        Assert.True(FrontendFixture.Click("Play"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.CarSelection));
        FrontendFixture.Seconds(1f);
        LayoutProbe.Check("car page, all open", problems);

        // The layout faults come first because their report names screen and size. The exception
        // count then catches a screen that threw but still looked right.
        Assert.True(problems.Count == 0, LayoutProbe.Report(problems));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void The_driving_display_and_its_panels_hold_at_every_size_in_every_view()
    {
        var problems = new List<string>();
        // A tailing level shows the distance bar too; no tutorial key, so the overlay comes first.
        OpenCity(level: 9);
        Assert.True(RunUntil(eGAME_STATE.Instruction));
        LayoutProbe.Check("instruction", problems);
        // With no tutorial key saved, closing the instructions leads to the tutorial and not
        // straight to play.
        Assert.True(FrontendFixture.Click("Close"));
        FrontendFixture.Seconds(1f);
        var tutorial = UI_handlerScript.Instance!.go_tutorial!.GetComponent<TutorialScript>()!;
        // Each OK moves on one step, and the eighth ends the tutorial, after which play begins.
        for (var step = 0; step < 8; step++)
        {
            LayoutProbe.Check("tutorial step " + (step + 1), problems);
            tutorial.Onbuttonclick("OK");
            FrontendFixture.Seconds(0.2f);
        }
        Assert.True(RunUntil(eGAME_STATE.GamePlay));
        // The car stands still while the screens are looked at: the gauge must not fail the tail meanwhile.
        LevelManagerScript.Instance!._goPlayerCar!.GetComponent<AI_Followrscript>()!.Enabled = false;
        FrontendFixture.Seconds(0.5f);
        var hud = UI_handlerScript.Instance!;
        var camera = CamaraSettings.Instance!;
        // The lamp shows, with the seconds of a light beside it.
        hud.SignalLight = Array.Find(GameObject.FindObjectsOfType<TrafficSignalController>(), l => l.SecondsLeftShown > 0);
        Assert.NotNull(hud.SignalLight);
        // The light is chosen by hand because the car is not near one on its own; only a light
        // with seconds left to show brings up the countdown.
        hud.SetuiSignal(false);
        FrontendFixture.Seconds(0.1f);
        Assert.True(GameObject.Find("HUD/HUDbuttons/SignalCountdown/CountdownPlate") != null, "the light's seconds are not showing");
        LayoutProbe.Check("third person", problems);
        // The car stands still, so the parking sensors' arc shows: it must lie on nothing else in any view.
        LayoutProbe.CheckClear(SensorArcDisplay, "third person", problems);
        // The first call enters the cockpit and the second leaves it. Two angle steps then lead
        // from third person to the top view, and a third goes back, so that reverse starts from
        // the normal view.
        camera.ChangeCamaraFunction();
        LayoutProbe.Check("cockpit", problems);
        LayoutProbe.CheckClear(SensorArcDisplay, "cockpit", problems);
        camera.ChangeCamaraFunction();
        camera.ChangeCameraAngle();
        camera.ChangeCameraAngle();
        LayoutProbe.Check("top view", problems);
        LayoutProbe.CheckClear(SensorArcDisplay, "top view", problems);
        camera.ChangeCameraAngle();
        camera.ReverseCamara();
        LayoutProbe.Check("reverse", problems);
        LayoutProbe.CheckClear(SensorArcDisplay, "reverse", problems);
        camera.Resetcamaraposfordirve();
        // Nothing came over the display while the views were looked at.
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        Assert.False(hud.mg_LifeObj!.ActiveSelf);

        Assert.True(FrontendFixture.Click("Pause"));
        Assert.True(RunUntil(eGAME_STATE.Pause));
        LayoutProbe.Check("pause", problems);
        Assert.True(FrontendFixture.Click("Resume"));
        Assert.True(RunUntil(eGAME_STATE.GamePlay));

        // The longest reason the panels name.
        LevelFailure.Record(FailCause.LostTailing);
        hud.Call_AddLife();
        // The offer comes about half a second after the call, so 0.6 s is just enough to have it
        // on screen.
        FrontendFixture.Seconds(0.6f);
        Assert.Contains(hud.mg_LifeObj!.GetComponentsInChildren<Text>(), t => t.Value == FailCauseText.LostTailing);
        LayoutProbe.Check("continue offer", problems);
        hud.OnBtn_Click("Close");
        Assert.True(RunUntil(eGAME_STATE.LevelFailed));
        // With a failure on record the panel offers the replay and says what it is.
        Assert.Contains(hud._goLevelfailed!.GetComponentsInChildren<Text>(), t => t.Value == AssistHudBuilder.WatchHint);
        LayoutProbe.Check("failed", problems);

        // A fresh level replaces the failed one, and with the tutorial marked as seen, closing the
        // instructions leads straight into play.
        OpenCity(level: 3, tutorialSeen: true);
        Assert.True(RunUntil(eGAME_STATE.Instruction));
        Assert.True(FrontendFixture.Click("Close"));
        Assert.True(RunUntil(eGAME_STATE.GamePlay));
        // The stars are set by hand since nothing was parked; three of them light the whole row
        // for the measurement.
        StaticVAriables._iStarNo = 3;
        UI_handlerScript.Instance!.EnanbleLEvelCompleted();
        Assert.True(RunUntil(eGAME_STATE.LevelComplete));
        FrontendFixture.Seconds(1f);
        LayoutProbe.Check("completed", problems);

        Assert.True(problems.Count == 0, LayoutProbe.Report(problems));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>
    /// CheckClear reports a fault if this object is not showing, so a hidden arc cannot pass as one
    /// that touches nothing.
    /// </summary>
    private const string SensorArcDisplay = "HUD/SensorArc/Display";

    private static void OpenCity(int level, bool tutorialSeen = false)
    {
        // The order matters: the tutorial key and the level are written after the reset, so it
        // cannot undo them, and before the scene opens, so the level starts with them.
        FrontendFixture.Fresh();
        if (tutorialSeen) PrefsStore.SetInt(SavedKeys.Tutorial, 1);
        StaticVAriables._iCurrentLevel = level;
        FrontendFixture.Open("City1");
    }

    /// <summary>
    /// Gives up after 480 frames and returns false, which the callers turn into a failed test.
    /// </summary>
    private static bool RunUntil(eGAME_STATE state) =>
        HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == state, 60 * 8, FrontendFixture.Dt);
}
