/*
 * Presses Esc on the front end's pages and checks which page or scene follows. Each test starts
 * from a fresh front end, opens a page by the fixture's helpers, and waits for the menu state or
 * the scene to change, since moving between pages can take many frames.
 */
using Parkway.Game.State;
using Parkway.Game.Tests.Frontend;
using Xunit;

namespace Parkway.Game.Tests.Playthrough;

/// <summary>Esc as the front end's back key: one page back each press, never out of the game from the menu.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// The key is held for one frame and released for the next, so that a second call counts as a
    /// new press.
    /// </summary>
    private static void Esc()
    {
        Input.SetKey(KeyCode.Escape, true);
        Engine.Frame(FrontendFixture.Dt);
        Input.SetKey(KeyCode.Escape, false);
        Engine.Frame(FrontendFixture.Dt);
    }

    [Fact]
    public void MenuEscLeavesSettingsForTheMenuAndDoesNothingOnTheMenu()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("MenuScene");
        Esc();
        // Nothing should happen, so two seconds pass to let an unwanted change show itself.
        FrontendFixture.Seconds(2f);
        Assert.Equal(eMENU_STATE.Menu, StaticVAriables.mMenuState);
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Esc();
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void LevelSelectionEscGoesFromTheCarPageToTheLevelsThenHome()
    {
        FrontendFixture.Fresh();
        FrontendFixture.OpenCarPage();
        Esc();
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        Assert.Equal("LevelSelection", SceneManager.ActiveScene.Name);
        Esc();
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading));
        // The way home goes through the loading scene, where the test stops, so the destination is
        // read from the pending scene name.
        Assert.Equal("MenuScene", StaticVAriables._SceneToLoad);
    }
}
