using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

/// <summary>The menus walked with keys and a pad: the focus moves over what can be pressed and Enter or A presses it.</summary>
public sealed class MenuFocusTests
{
    private static void Key(KeyCode key)
    {
        Input.SetKey(key, true);
        Engine.Frame(FrontendFixture.Dt);
        Input.SetKey(key, false);
        Engine.Frame(FrontendFixture.Dt);
    }

    private static void Pad(GamepadButton button)
    {
        Input.SetGamepadButton(button, true);
        Engine.Frame(FrontendFixture.Dt);
        Input.SetGamepadButton(button, false);
        Engine.Frame(FrontendFixture.Dt);
    }

    private static string? Focused => UiSystem.Focused?.GameObject.Name;

    [Fact]
    public void ArrowsReachSettingsAndEnterOpensItThenThePadBringsTheFocusBackHome()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("MenuScene");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        Assert.Null(Focused);

        // A key pressed while the page still pops in brings the ring as soon as a button is there.
        Key(KeyCode.Tab);
        FrontendFixture.Seconds(1f);
        Assert.NotNull(Focused);
        // From PLAY, one step down is SETTINGS.
        for (var i = 0; i < 10 && Focused != "Play"; i++) Key(KeyCode.Tab);
        Key(KeyCode.DownArrow);
        Assert.Equal("Settings", Focused);
        Key(KeyCode.Return);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));

        // The settings page's buttons take the ring; the menu's, under it, do not.
        FrontendFixture.Seconds(0.2f);
        Assert.NotNull(Focused);
        Assert.NotEqual("Play", Focused);
        // Left and right move a focused volume slider; the d-pad walks on down to HOME.
        for (var i = 0; i < 10 && UiSystem.Focused is not Slider; i++) Key(KeyCode.Tab);
        var slider = Assert.IsType<Slider>(UiSystem.Focused);
        var before = slider.Value;
        Key(KeyCode.LeftArrow);
        Assert.True(slider.Value < before);
        for (var i = 0; i < 10 && Focused != "Home"; i++) Pad(GamepadButton.DPadDown);
        Pad(GamepadButton.South);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
    }

    [Fact]
    public void TheLevelStripScrollsToTheTileTheKeysReachAndALockedLevelNeverStarts()
    {
        FrontendFixture.Fresh();
        PrefsStore.SetInt(SavedKeys.UnlockedLevels, 14);
        FrontendFixture.Open("LevelSelection");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.LevelSelection));
        FrontendFixture.Seconds(1f);
        Key(KeyCode.Tab);
        for (var i = 0; i < 40 && Focused != "Level1"; i++) Key(KeyCode.Tab);
        for (var i = 0; i < 13; i++) Key(KeyCode.RightArrow);
        Assert.Equal("Level14", Focused);
        Assert.True(UiSystem.TryGetFocusRect(out var tile));
        var strip = GameObject.Find("LevelGrid")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(tile.X >= strip.X - 0.5f && tile.XMax <= strip.XMax + 0.5f, $"tile {tile} outside the strip {strip}");

        // Past the last open level the keys reach only the lock, whose press shakes it: level 15 never starts.
        Key(KeyCode.RightArrow);
        Assert.Equal("Lock", Focused);
        Key(KeyCode.Return);
        FrontendFixture.Seconds(1f);
        Assert.Equal("LevelSelection", SceneManager.ActiveScene.Name);
        Assert.Equal(eMENU_STATE.LevelSelection, StaticVAriables.mMenuState);
        Assert.NotEqual(15, StaticVAriables._iCurrentLevel);
    }
}
