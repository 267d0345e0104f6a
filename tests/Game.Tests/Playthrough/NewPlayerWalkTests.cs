/*
 * Boots the game headless and plays one unbroken first session: loading, menu, settings, level
 * selection, car page, level 1 with pauses, then level selection again with level 2 open. The
 * Until helpers step frames until a scene name or a static state matches, or the time budget runs
 * out. Each step starts from the state the one before it left, so the order of the presses
 * matters. RouteDriver does the driving, and PrefsStore is read along the way for what was saved.
 */
using Parkway.Content;
using Parkway.Game.Audio;
using Parkway.Game.Frontend;
using Parkway.Game.Services;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Playthrough;

/// <summary>A first launch walked the way a new player goes: every screen, button by name, up to level 2 opening.</summary>
public sealed class NewPlayerWalkTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Seconds here are simulated time: they are divided by Dt into a frame budget, so 10 seconds
    /// is about 600 frames however long the machine takes over them.
    /// </summary>
    private static bool Until(Func<bool> condition, float seconds) =>
        HeadlessRunner.RunUntil(condition, (int)(seconds / Dt), Dt);

    private static bool UntilScene(string name, float seconds = 10f) =>
        Until(() => SceneManager.ActiveScene.Name == name, seconds);

    private static bool UntilMenu(eMENU_STATE state) => Until(() => StaticVAriables.mMenuState == state, 5f);

    private static bool UntilGame(eGAME_STATE state, float seconds = 5f) => Until(() => StaticVAriables.mGameState == state, seconds);

    /// <summary>Keeps pressing a button until it is taken; panels animate in before their buttons act.</summary>
    private static bool PressUntil(string button, Func<bool> done, float seconds = 5f) =>
        Until(() => { if (done()) return true; UiSystem.Click(button); return false; }, seconds);

    /// <summary>
    /// The music is passed as a selector so that it is read from the sound manager current at the
    /// time of the call, after the null check. The screen name only labels the failure.
    /// </summary>
    private static void AssertPlaying(Func<SoundManager, AudioSource?> music, string screen)
    {
        var manager = SoundManager.staticscript_soundMgr;
        Assert.True(manager != null, $"{screen}: no sound manager");
        var source = music(manager!);
        Assert.True(source != null && source.IsPlaying, $"{screen}: its music is not playing");
    }

    [Fact]
    public void NewPlayerGoesFromBootThroughLevelOneToLevelTwoOpen()
    {
        // A folder name of its own for each run keeps earlier saves out; the launch count of 1 and
        // the single open level checked below depend on starting with no progress.
        var folder = Path.Combine(Path.GetTempPath(), "parkway-walk-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = folder, Headless = true });
        Input.SetScreenSize(1280, 720);
        Assert.Equal("Boot", SceneManager.ActiveScene.Name);

        // Boot counts the launch, then the loading screen takes the default target to the menu.
        Assert.True(UntilScene(SceneNames.Loading, 3f));
        Assert.Equal(1, PrefsStore.GetInt("sessioncount"));
        Assert.True(PrefsStore.HasKey("Rateclick"));
        Engine.Frame(Dt);
        Assert.Equal(eSCENE_STATE.Loading, StaticVAriables.mCurrentScene);
        AssertPlaying(m => m.audio_loading, "loading");

        Assert.True(UntilScene("MenuScene"));
        Engine.Frame(Dt);
        Assert.Equal(eSCENE_STATE.Menu, StaticVAriables.mCurrentScene);
        AssertPlaying(m => m.audio_menu, "menu");
        Assert.True(UntilMenu(eMENU_STATE.Menu));

        // Settings and back.
        Assert.True(UiSystem.Click("Settings"));
        Assert.True(UntilMenu(eMENU_STATE.Settings));
        Assert.True(UiSystem.Click("Home"));
        Assert.True(UntilMenu(eMENU_STATE.Menu));
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);

        Assert.True(UiSystem.Click("Play"));
        Assert.True(UntilScene(SceneNames.Loading));
        Assert.True(UntilScene("LevelSelection"));
        Assert.True(UntilMenu(eMENU_STATE.LevelSelection));
        // The scene state is CarSelection even while the level page shows. Which page is up is
        // told by mMenuState: LevelSelection here, CarSelection after the next Play.
        Assert.Equal(eSCENE_STATE.CarSelection, StaticVAriables.mCurrentScene);
        AssertPlaying(m => m.audio_selectionPage, "level selection");
        Assert.Equal(1, PrefsStore.GetInt("UnlockedLevels"));
        AssertOpenLevels(1);
        Assert.Equal(1, StaticVAriables._iCurrentLevel);
        Assert.Equal("City1", StaticVAriables._SceneToLoad);

        // The car page, then play with the first car.
        Assert.True(UiSystem.Click("Play"));
        Assert.True(UntilMenu(eMENU_STATE.CarSelection));
        Assert.Equal("Unlock", PrefsStore.GetString("c1"));
        Assert.Equal("Lock", PrefsStore.GetString("c2"));
        Assert.Equal(1, PrefsStore.GetInt("UnlockedCar"));
        // The current car counts from 0 while the saved keys count from 1, so index 0 goes with
        // c1.
        Assert.Equal(0, StaticVAriables._icurrentCar);
        Assert.True(UiSystem.Click("Play"));
        Assert.True(UntilScene(SceneNames.Loading));
        Assert.True(UntilScene("City1", 15f));
        Engine.Frame(Dt);
        // No level sets it back: it keeps the loading screen's value in play.
        Assert.Equal(eSCENE_STATE.Loading, StaticVAriables.mCurrentScene);
        AssertPlaying(m => m.audio_City, "city");

        // Instruction, the first-time tutorial, then the route to the end.
        var driver = new GameObject("WalkDriver").AddComponent<RouteDriver>();
        Assert.True(UntilGame(eGAME_STATE.Instruction));
        Assert.True(PressUntil("Close", () => StaticVAriables.mGameState != eGAME_STATE.Instruction));
        Assert.True(PressUntil("OK", () => StaticVAriables.mGameState == eGAME_STATE.GamePlay, 20f));
        Assert.Equal(1, PrefsStore.GetInt("Tutorial"));

        // A pause on the way, by the button and by Esc; the timer stands still meanwhile.
        Until(() => false, 1f);
        Assert.True(UiSystem.Click("Pause"));
        Assert.True(UntilGame(eGAME_STATE.Pause));
        var hud = Parkway.Game.Hud.UI_handlerScript.Instance!;
        Assert.True(hud._goPause!.ActiveSelf);
        Assert.False(hud.go_HUDbuttons!.ActiveSelf);
        // Kept as the text on screen, to be compared after two more seconds of frames. A clock
        // that still ran would show another value by then.
        var shown = hud.GameplayTimer!.Value;
        Until(() => false, 2f);
        Assert.True(hud._goPause.ActiveSelf);
        Assert.Equal(shown, hud.GameplayTimer.Value);
        Tap(KeyCode.Escape);
        Assert.True(UntilGame(eGAME_STATE.GamePlay));
        Assert.True(hud.go_HUDbuttons.ActiveSelf);
        Tap(KeyCode.Escape);
        Assert.True(UntilGame(eGAME_STATE.Pause));
        Tap(KeyCode.Escape);
        Assert.True(UntilGame(eGAME_STATE.GamePlay));
        // A budget of about 8,400 frames for the rest of the route; the wait ends as soon as the
        // level completes. On a timeout the message gives the state the game was stuck in.
        Assert.True(UntilGame(eGAME_STATE.LevelComplete, 140f), $"level 1 not completed, state {StaticVAriables.mGameState}");
        Assert.Equal(2, PrefsStore.GetInt("UnlockedLevels"));
        Assert.True(PrefsStore.HasKey("BestScoreLevel1"));
        AssertPlaying(m => m.audio_levelWin, "completed panel");
        // Destroying the driver also releases the car controls, through its OnDestroy.
        GameObject.Destroy(driver.GameObject);

        Assert.True(UiSystem.Click("Next"));
        Assert.True(UntilScene(SceneNames.Loading));
        // The current level has already moved on to 2 at the loading screen, before level
        // selection opens.
        Assert.Equal(2, StaticVAriables._iCurrentLevel);
        Assert.True(UntilScene("LevelSelection"));
        Assert.True(UntilMenu(eMENU_STATE.LevelSelection));
        AssertPlaying(m => m.audio_selectionPage, "level selection again");
        AssertOpenLevels(2);
        Assert.Equal(2, StaticVAriables._iCurrentLevel);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for one. Without the second frame, two taps of
    /// the same key in a row would reach the game as one long hold.
    /// </summary>
    private static void Tap(KeyCode key)
    {
        Input.SetKey(key, true);
        Engine.Frame(Dt);
        Input.SetKey(key, false);
        Engine.Frame(Dt);
    }

    /// <summary>
    /// Child 0 of a level button is active on an open level and child 1 on a closed one, never
    /// both. With open at 2, indexes 0 and 1 are open and 2 to 24 are closed.
    /// </summary>
    private static void AssertOpenLevels(int open)
    {
        var levels = LevelUnlockSystem.Instance!.Mylevels;
        Assert.Equal(25, levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            var button = levels[i];
            Assert.Equal(i < open, button.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.Equal(i >= open, button.Transform.GetChild(1).GameObject.ActiveSelf);
        }
    }
}
