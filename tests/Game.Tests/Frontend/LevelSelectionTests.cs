/*
 * Checks how the saved level count and scores turn into locks, scroll position, selected level and
 * target world, and how the level and car pages hand over to one another. Tests write to
 * PrefsStore first and then open the scene, because the page takes its state from the store at
 * that point. The outcome is read from the tiles and from the static fields in StaticVAriables,
 * which carry the chosen level and scene to the loading screen. Presses depend on the menu state,
 * so tests that click through pages first run frames until the wanted state arrives.
 */
using Parkway.Content.Levels;
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// A missing, zero or negative count opens level 1 alone, and a count above 25 opens all 25.
    /// The scroll is 210.8 to the left per level after the first: level 7 gives 6 x 210.8 = 1264.8,
    /// level 25 gives 24 x 210.8 = 5059.2.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0f)]
    [InlineData(7, 7, -1264.8f)]
    [InlineData(25, 25, -5059.2f)]
    [InlineData(0, 1, 0f)]
    [InlineData(-5, 1, 0f)]
    [InlineData(99999, 25, -5059.2f)]
    public void Locks_and_scroll_follow_the_saved_level_count(int? saved, int open, float scrollX)
    {
        FrontendFixture.Fresh();
        // A null case writes nothing, so the key is absent instead of holding a value.
        if (saved is int u) PrefsStore.SetInt("UnlockedLevels", u);
        FrontendFixture.Open("LevelSelection");

        var unlocks = LevelUnlockSystem.Instance!;
        Assert.Equal(25, unlocks.Mylevels.Count);
        for (var i = 0; i < unlocks.Mylevels.Count; i++)
        {
            var tile = unlocks.Mylevels[i].Transform;
            var isOpen = i < open;
            // Exactly one of the two faces is active: child 0 for an open level, child 1 for a
            // locked one.
            Assert.Equal(isOpen, tile.GetChild(0).GameObject.ActiveSelf);
            Assert.Equal(!isOpen, tile.GetChild(1).GameObject.ActiveSelf);
            // The tile's own image catches the pointer just on open levels.
            Assert.Equal(isOpen, unlocks.Mylevels[i].GetComponent<Image>()!.RaycastTarget);
        }
        // The lock display's own scroll, which the strip's view then brings into range.
        unlocks.SetLevelObjectsLock();
        Assert.Equal(scrollX, unlocks._ScrollViewContent!.GetComponent<RectTransform>()!.AnchoredPosition.X, 2);
        Assert.Equal(open, StaticVAriables._iCurrentLevel);
        // The selected level is the last open one, and the world to load has to be the one that
        // holds it.
        Assert.Equal(WorldGroups.GroupOf(open), StaticVAriables._SceneToLoad);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(99999, "99999")]
    [InlineData(null, "the text 'seven'")]
    public void A_damaged_level_count_is_shown_in_range_with_one_warning_and_left_in_the_store(int? saved, string held)
    {
        FrontendFixture.Fresh();
        if (saved is int u) PrefsStore.SetInt("UnlockedLevels", u);
        else PrefsStore.SetString("UnlockedLevels", "seven");
        // The log is emptied before opening, so the single match below counts warnings from this
        // opening alone.
        Debug.Recent.Clear();
        FrontendFixture.Open("LevelSelection");

        Assert.Single(Debug.Recent, l => l.Contains($"\"UnlockedLevels\" holds {held}", StringComparison.Ordinal));
        Assert.NotNull(WorldGroups.GroupOf(StaticVAriables._iCurrentLevel));
        // Bringing the count into range happens on reading; the stored value, number or text, is
        // not overwritten.
        if (saved is int kept) Assert.Equal(kept, PrefsStore.GetInt("UnlockedLevels"));
        else Assert.Equal("seven", PrefsStore.GetString("UnlockedLevels"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(1215752192)]
    public void A_best_score_no_play_could_earn_is_not_shown_on_its_tile(int stored)
    {
        FrontendFixture.Fresh();
        // Both levels have to be open, because the score is read from the open face.
        PrefsStore.SetInt("UnlockedLevels", 2);
        PrefsStore.SetInt("BestScoreLevel1", stored);
        PrefsStore.SetInt("BestScoreLevel2", 360000);
        FrontendFixture.Open("LevelSelection");

        string Best(int level) => LevelUnlockSystem.Instance!.Mylevels[level - 1].Transform.GetChild(0).GameObject.GetComponent<LevelTileFace>()!.BestScore!.Value;
        Assert.Equal("NEW", Best(1));
        // A large but accepted score on level 2 shows that the range check does not simply hide
        // high scores.
        Assert.Equal("BEST 360000", Best(2));
        // The rejected score stays in the store; the tile just declines to show it.
        Assert.Equal(stored, PrefsStore.GetInt("BestScoreLevel1"));
    }

    [Fact]
    public void Every_level_is_routed_to_the_world_that_holds_it()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("LevelSelection");
        var controller = LevelSelectionHandler.Instance!;
        for (var level = 1; level <= 25; level++)
        {
            // The fresh save has one level open, yet all 25 are routed: this call sets level and
            // scene without looking at locks.
            controller.SceneSelectionToLoad(level);
            Assert.Equal(level, StaticVAriables._iCurrentLevel);
            Assert.Equal(WorldGroups.GroupOf(level), StaticVAriables._SceneToLoad);
        }
    }

    [Fact]
    public void A_level_button_starts_its_level_only_once_the_page_is_up()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetInt("UnlockedLevels", 25);
        FrontendFixture.Open("LevelSelection");
        var buttons = GameObject.FindObjectOfType<LevelButtonhandler>()!;

        // The page has not reached its menu state yet, so this press leaves the selection at level
        // 25 and its world.
        buttons.OnButtonClick(4);
        Assert.Equal(25, StaticVAriables._iCurrentLevel);
        Assert.Equal("City1", StaticVAriables._SceneToLoad);

        FrontendFixture.Fresh();
        PrefsStore.SetInt("UnlockedLevels", 7);
        FrontendFixture.Open("LevelSelection");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        // Index 7 is level 8, the first locked one when seven are open, so the selection stays at
        // 7.
        FrontendFixture.Tap(LevelUnlockSystem.Instance!.Mylevels[7]);
        Assert.Equal(7, StaticVAriables._iCurrentLevel);
        Assert.False(Engine.SceneChangePending, "a locked tile takes no press");
        Assert.True(FrontendFixture.Click("Level4"));
        Assert.Equal(4, StaticVAriables._iCurrentLevel);
        Assert.Equal("Village1", StaticVAriables._SceneToLoad);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 0.1f));
    }

    [Fact]
    public void Play_goes_to_the_car_page_and_back_hides_the_cars_at_once()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("LevelSelection");
        var controller = LevelSelectionHandler.Instance!;
        // The level page and the car page share one scene, whose scene state is CarSelection even
        // while the level page shows; the menu state tells the pages apart.
        Assert.Equal(eSCENE_STATE.CarSelection, StaticVAriables.mCurrentScene);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));

        Assert.True(FrontendFixture.Click("Play"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.CarSelection));
        Assert.True(controller._gocar!.ActiveSelf);
        Assert.False(controller._goLevelSelction!.ActiveSelf);

        Assert.True(FrontendFixture.Click("Back"));
        // No frames are run between the click and this check, so the cars must vanish within the
        // press itself. The car page is checked later, once the level page is back.
        Assert.False(controller._gocar.ActiveSelf);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        Assert.False(controller._goCarSElection!.ActiveSelf);

        Assert.True(FrontendFixture.Click("Home"));
        Assert.Equal("MenuScene", StaticVAriables._SceneToLoad);
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 0.1f));
    }

    [Fact]
    public void Current_level_marking_grows_its_tile_and_sizes_locked_ones()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetInt("UnlockedLevels", 3);
        FrontendFixture.Open("LevelSelection");
        var unlocks = LevelUnlockSystem.Instance!;
        // The current level is set by hand, since SelelctedLevel takes its sizes from that static
        // field.
        StaticVAriables._iCurrentLevel = 2;
        unlocks.SelelctedLevel();
        Vector2 Size(int level) => unlocks.Mylevels[level - 1].GetComponent<RectTransform>()!.SizeDelta;
        // The current tile is 60 larger in both directions than the others; open level 1 and
        // locked level 9 share the plain size.
        Assert.Equal(new Vector2(240f, 304f), Size(2));
        Assert.Equal(new Vector2(180f, 244f), Size(1));
        Assert.Equal(new Vector2(180f, 244f), Size(9));
    }
}
