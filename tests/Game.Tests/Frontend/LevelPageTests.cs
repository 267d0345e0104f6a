/*
 * Opens the LevelSelection scene from prepared saves and checks it as a player would meet it,
 * through simulated keys, pointer and wheel. OpenWith seeds the store and returns the unlock
 * system, whose Mylevels list holds level n at index n - 1. Input is set between calls to
 * Engine.Frame, because a press takes effect when a frame runs. Positions are compared as screen
 * rectangles, so tiles, strip content and viewport share one coordinate space.
 */
using Parkway.Game.Frontend;
using Parkway.Game.Hud;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

/// <summary>What the level page tells a player: numbers, records, why a level is shut, and where the strip stands.</summary>
public sealed class LevelPageTests
{
    /// <summary>
    /// The saves go in after the reset and before the scene opens, so the page comes up with them.
    /// Levels 1 and 2 get records; level 3 and up get none, which the "NEW" case relies on.
    /// </summary>
    private static LevelUnlockSystem OpenWith(int unlocked)
    {
        FrontendFixture.Fresh();
        PrefsStore.SetInt(SavedKeys.UnlockedLevels, unlocked);
        PrefsStore.SetInt("BestScoreLevel1", 6400);
        PrefsStore.SetInt(SavedKeys.BestStarsPrefix + 1, 3);
        PrefsStore.SetInt("BestScoreLevel2", 3100);
        PrefsStore.SetInt(SavedKeys.BestStarsPrefix + 2, 1);
        FrontendFixture.Open("LevelSelection");
        return LevelUnlockSystem.Instance!;
    }

    private static ScreenRect Rect(GameObject go) => go.GetComponent<RectTransform>()!.GetScreenRect();

    private static ScreenRect ViewRect => Rect(GameObject.Find("LevelGrid")!);

    private static bool WhollyInView(GameObject tile)
    {
        // Half a unit of slack absorbs rounding: a tile whose left edge is 0.4 outside the view
        // still counts as inside.
        var r = Rect(tile);
        return r.X >= ViewRect.X - 0.5f && r.XMax <= ViewRect.XMax + 0.5f;
    }

    [Fact]
    public void Every_tile_shows_its_number_and_open_tiles_show_their_best_stars_and_score()
    {
        var unlocks = OpenWith(3);
        for (var i = 0; i < unlocks.Mylevels.Count; i++)
        {
            // Child 0 is the open face and child 1 the lock. With three levels open, indices 0 to
            // 2 read the face and index 3 onwards the lock.
            var shown = unlocks.Mylevels[i].Transform.GetChild(i < 3 ? 0 : 1);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Find("Number")!.GameObject.GetComponent<Text>()!.Value);
        }
        (int Stars, string Best) Record(int level)
        {
            var face = unlocks.Mylevels[level - 1].Transform.GetChild(0).GameObject.GetComponent<LevelTileFace>()!;
            // Stars are counted by sprite identity, so a slot showing another sprite does not add
            // to the total.
            return (face.Stars.Count(s => s.Sprite == face.StarEarned), face.BestScore!.Value);
        }
        Assert.Equal((3, "BEST 6400"), Record(1));
        Assert.Equal((1, "BEST 3100"), Record(2));
        // Level 3 is open but has no saved record, hence no stars and "NEW" in place of a score.
        Assert.Equal((0, "NEW"), Record(3));
    }

    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.Tab)]
    public void The_first_key_lands_on_the_level_the_strip_opened_at_and_not_on_home(KeyCode key)
    {
        var unlocks = OpenWith(3);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        FrontendFixture.Seconds(1.5f);
        // Nothing may hold the focus beforehand, or the last assertion could not credit the key
        // with placing it.
        Assert.Null(UiSystem.Focused);
        Input.SetKey(key, true);
        Engine.Frame(FrontendFixture.Dt);
        Input.SetKey(key, false);
        Engine.Frame(FrontendFixture.Dt);
        Assert.Same(unlocks.Mylevels[2], UiSystem.FocusedButton?.GameObject);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void A_press_on_a_locked_tile_shakes_it_and_names_the_open_level_to_finish_but_starts_nothing(int pressed)
    {
        var unlocks = OpenWith(3);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        var lockLook = unlocks.Mylevels[pressed - 1].Transform.GetChild(1).GameObject;
        FrontendFixture.Seconds(0.5f);
        // The lock's position is read after the half-second wait, so the press lands where the
        // lock stands by then.
        var at = Rect(lockLook).Center;
        Input.SetPointer(at, true);
        Engine.Frame(FrontendFixture.Dt);
        Input.SetPointer(at, false);
        Engine.Frame(FrontendFixture.Dt);
        // Checked straight after the release, while the shake still runs; the three seconds
        // further down let both shake and message end.
        Assert.True(lockLook.GetComponent<LockedLevelTile>()!.IsShaking);
        // Levels 4 and up are shut alike: the one to finish is the last open one, 3.
        Assert.Equal("Finish level 3 first", ToastMessage.Current!.Showing);
        Assert.Equal(3, StaticVAriables._iCurrentLevel);
        Assert.Equal("LevelSelection", SceneManager.ActiveScene.Name);
        FrontendFixture.Seconds(3f);
        Assert.Null(GameObject.Find("LevelPage")!.GetComponentInChildren<ToastMessage>()!.Showing);
        // The shake has to leave the lock at its resting offset of 0, compared to three decimals.
        Assert.Equal(0f, lockLook.GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(13)]
    [InlineData(25)]
    public void The_strip_opens_with_the_selected_level_wholly_in_view_and_never_past_its_ends(int unlocked)
    {
        var unlocks = OpenWith(unlocked);
        FrontendFixture.Seconds(1f);
        Assert.True(WhollyInView(unlocks.Mylevels[unlocked - 1]));
        var content = Rect(unlocks._ScrollViewContent!);
        // The content must cover the view on both sides, so no empty space shows before the first
        // tile or after the last.
        Assert.True(content.X <= ViewRect.X + 0.5f && content.XMax >= ViewRect.XMax - 0.5f, $"content {content} view {ViewRect}");
        if (unlocked <= 2) Assert.True(WhollyInView(unlocks.Mylevels[0]), "level 1 is cut at the left edge");
    }

    [Fact]
    public void The_wheel_over_the_strip_and_the_arrow_keys_scroll_it()
    {
        // With 25 levels open the strip starts at its far end, which leaves room to scroll back
        // towards level 1. Moving that way raises the content's X.
        var unlocks = OpenWith(25);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        var content = unlocks._ScrollViewContent!.GetComponent<RectTransform>()!;
        var start = content.AnchoredPosition.X;
        // The pointer rests over the strip without pressing, since the wheel acts on the strip
        // under it.
        Input.SetPointer(ViewRect.Center, false);
        Input.AddScroll(2f);
        Engine.Frame(FrontendFixture.Dt);
        Assert.True(content.AnchoredPosition.X > start + 100f, $"wheel up: {start} -> {content.AnchoredPosition.X}");

        // Off the strip the wheel leaves it alone.
        var before = content.AnchoredPosition.X;
        Input.SetPointer(new Vector2(10f, 10f), false);
        Input.AddScroll(-3f);
        Engine.Frame(FrontendFixture.Dt);
        Assert.Equal(before, content.AnchoredPosition.X);

        // The arrows walk the focus along the tiles, and the strip follows it to the first level.
        for (var i = 0; i < 30; i++)
        {
            // Thirty presses exceed the 24 steps from level 25 to level 1, leaving room for a
            // first press that merely places the focus.
            Input.SetKey(KeyCode.LeftArrow, true);
            Engine.Frame(FrontendFixture.Dt);
            Input.SetKey(KeyCode.LeftArrow, false);
            Engine.Frame(FrontendFixture.Dt);
        }
        Assert.True(content.AnchoredPosition.X > before + 1000f, $"arrows: {before} -> {content.AnchoredPosition.X}");
        Assert.True(WhollyInView(unlocks.Mylevels[0]));
    }
}
