/*
 * Checks what the driving display does once a level is won or lost: the delay before a panel
 * opens, which buttons work, and what the result does to the level number and the three-star
 * streak. Each test opens a HudFixture, brings it into play, sets the static game state by hand,
 * triggers the ending on the handler, then runs frames and reads panels and statics back. The
 * statics carry level, score, stars and streak between the test and the handler, so they must be
 * set before the frames that use them. Buttons are expected to do nothing until the panel's entry
 * has put its own state in place.
 */
using Parkway.Game.Hud;
using Parkway.Game.Services;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class HudResultTests
{
    /// <summary>
    /// Starts a win and returns before any frame has run. Score, stars and best are written after
    /// the handler call, so a test sees them on the panel because the handler reads them later,
    /// when the panel opens.
    /// </summary>
    private static HudFixture Completed(int level, int stars, int score = 4200, int best = 5100)
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        StaticVAriables._iCurrentLevel = level;
        StaticVAriables.mGameState = eGAME_STATE.None;
        f.Handler.EnanbleLEvelCompleted();
        StaticVAriables._iScore = score;
        StaticVAriables._iStarNo = stars;
        StaticVAriables.iBestScore = best;
        return f;
    }

    [Fact]
    public void Completed_panel_opens_two_seconds_later_and_the_car_takes_no_input_meanwhile()
    {
        var f = Completed(level: 4, stars: 2);
        Assert.False(f.Car.CanControl);
        // The two runs bracket the two-second wait: at 1.95 s the panel must still be hidden, at
        // 2.05 s it must be up.
        f.Run(1.95f);
        Assert.False(f.Handler.go_Levelcompleted!.ActiveSelf);
        f.Run(0.1f);
        Assert.True(f.Handler.go_Levelcompleted.ActiveSelf);
        Assert.False(f.Handler.go_HUDbuttons!.ActiveSelf);
        Assert.Equal("4200", f.Handler.mtMyscore!.Value);
        Assert.Equal("5100", f.Handler.mtBestScore!.Value);
        Assert.True(f.Handler._goStar1!.Transform.Find("On")!.GameObject.ActiveSelf);
        Assert.True(f.Handler._goStar2!.Transform.Find("On")!.GameObject.ActiveSelf);
        Assert.False(f.Handler._goStar3!.Transform.Find("On")!.GameObject.ActiveSelf);

        f.Press("Next"); // still growing: dead
        Assert.Equal(4, StaticVAriables._iCurrentLevel);
        Assert.True(f.RunUntil(eGAME_STATE.LevelComplete));
        Assert.False(f.Car.CanControl);
    }

    /// <summary>
    /// The last level is the ceiling: 7 becomes 8 and 24 becomes 25, but 25 stays 25 and still
    /// leads to the level page.
    /// </summary>
    [Theory]
    [InlineData(25, 25)]
    [InlineData(24, 25)]
    [InlineData(7, 8)]
    public void Next_raises_the_level_up_to_25_and_goes_to_the_level_page(int level, int after)
    {
        var f = Completed(level, stars: 3);
        Assert.True(f.RunUntil(eGAME_STATE.LevelComplete));
        f.Press("Next");
        Assert.Equal(after, StaticVAriables._iCurrentLevel);
        Assert.Equal("LevelSelection", StaticVAriables._SceneToLoad);
        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Share_leaves_the_completed_panel_usable()
    {
        var f = Completed(level: 3, stars: 1);
        Assert.True(f.RunUntil(eGAME_STATE.LevelComplete));
        f.Press("Share");
        // Sharing must leave the state as it was, because the Home press below works only while
        // the panel's state is in place.
        Assert.Equal(eGAME_STATE.LevelComplete, HudFixture.State);
        Assert.Contains("4200 points", Clipboard.LastText);
        f.Press("Home");
        Assert.Equal("MenuScene", StaticVAriables._SceneToLoad);
        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Three stars add one to the streak (2 becomes 3), and one or two stars reset it to 0. Zero
    /// stars leave it alone, so 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(2, 2, 0)]
    [InlineData(1, 5, 0)]
    [InlineData(0, 2, 2)]
    public void Stars_keep_or_break_the_three_star_streak(int stars, int before, int after)
    {
        var f = Completed(level: 9, stars: stars);
        AchivementHandlerScript._ThreeStarCount = before;
        f.Run(2.05f);
        Assert.Equal(after, AchivementHandlerScript._ThreeStarCount);
    }

    [Fact]
    public void Failure_offer_closed_shows_the_failed_panel_whose_buttons_wait_for_its_entry()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        AchivementHandlerScript._ThreeStarCount = 2;
        StaticVAriables.mGameState = eGAME_STATE.None;
        f.Handler.Call_AddLife();
        // The offer freezes the clock about half a second after the call: time still runs at 0.45
        // s and stands at 0.55 s.
        f.Run(0.45f);
        Assert.Equal(1f, Time.TimeScale);
        f.Run(0.1f);
        Assert.Equal(0f, Time.TimeScale);

        f.Press("Close");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Handler.mg_LifeObj!.ActiveSelf);
        Assert.True(f.Handler._goLevelfailed!.ActiveSelf);
        // The streak of 2 set above is lost here, once the offer is turned down.
        Assert.Equal(0, AchivementHandlerScript._ThreeStarCount);
        Assert.False(f.Car.CanControl);
        f.Press("Retry"); // still growing: dead
        Assert.Equal("City1", SceneManager.ActiveScene.Name);

        Assert.True(f.RunUntil(eGAME_STATE.LevelFailed));
        // More must not use up the panel: the state stays LevelFailed, so the Retry after it still
        // lands.
        f.Press("More");
        Assert.Equal(eGAME_STATE.LevelFailed, HudFixture.State);
        f.Press("Retry");
        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_second_failed_call_while_the_panel_is_in_does_not_open_it_again()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        f.Handler.ShowLevelFailed();
        Assert.True(f.RunUntil(eGAME_STATE.LevelFailed));
        var parts = f.Handler._goLevelfailed!.GetComponent<PopUpAnimationEffects>()!.PopUpObjects;
        f.Handler.ShowLevelFailed();
        Engine.Frame(HudFixture.Dt);
        Assert.Equal(eGAME_STATE.LevelFailed, HudFixture.State);
        // A restarted entry would put the parts back to zero scale at once, so full size one frame
        // later shows that the second call did nothing.
        Assert.Equal(System.Numerics.Vector3.One, parts[0].Transform.LocalScale);
    }
}
