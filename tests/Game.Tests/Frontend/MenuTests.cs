/*
 * Exercises the main menu, its settings page and the store and service buttons.
 * StaticVAriables.mMenuState acts as the gate: a press that starts a page change sets it to None,
 * and presses that do not fit the current state are dropped until the new page sets its own. Tests
 * therefore alternate presses with RunUntilMenuState, or stop halfway on purpose to press too
 * early. Effects outside the scene are read from records such as ExternalLinks, Clipboard and
 * Debug.Recent.
 */
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class MenuTests
{
    private static MenuHAndler OpenMenu()
    {
        FrontendFixture.Fresh();
        // The casing differs from the real scene name on purpose of the check below: opening by
        // "Menuscene" must still make "MenuScene" active.
        FrontendFixture.Open("Menuscene");
        return MenuHAndler.Instance!;
    }

    /// <summary>
    /// Returns the sprite object itself, so callers can compare by reference with the entries of
    /// Soundbuttons.
    /// </summary>
    private static Sprite? SoundPicture(MenuHAndler menu) => menu._goSoundOn!.GetComponent<Image>()!.Sprite;

    [Fact]
    public void Menu_wakes_in_the_menu_state_and_play_is_taken_while_the_page_animates_in()
    {
        var menu = OpenMenu();
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.Equal(eSCENE_STATE.Menu, StaticVAriables.mCurrentScene);
        Assert.Equal(eMENU_STATE.Menu, StaticVAriables.mMenuState);
        Assert.NotNull(menu);

        // Clicked without waiting for the page to finish animating; the state is Menu from the
        // moment the scene opens, so the press counts.
        Assert.True(FrontendFixture.Click("Play"));
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);
        Assert.Equal("LevelSelection", StaticVAriables._SceneToLoad);
        Assert.True(FrontendFixture.RunUntilScene(SceneNames.Loading, 0.1f));
    }

    [Fact]
    public void Settings_opens_once_and_presses_out_of_state_are_ignored()
    {
        var menu = OpenMenu();
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        var before = SoundPicture(menu);
        // The sound switch belongs to the settings page, so in the Menu state it must leave the
        // picture alone.
        menu.Onbuttonclick("SoundOn");
        Assert.Same(before, SoundPicture(menu));

        menu.Onbuttonclick("Settings");
        // The first press has already set the state to None, so this second one is dropped and the
        // page opens once.
        menu.Onbuttonclick("Settings");
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);
        // After 1.05 seconds the pages have swapped but the state is still None, which makes the
        // Home press below come too early.
        FrontendFixture.Seconds(1.05f);
        Assert.True(menu._goSettings!.ActiveSelf);
        Assert.False(menu._goMenuPage!.ActiveSelf);
        Assert.Same(menu.Soundbuttons[1], SoundPicture(menu));

        menu.Onbuttonclick("Home");
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);
        // Reaching Settings after that press shows that Home did not turn the opening page back.
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.True(menu._goSettings.ActiveSelf);

        menu.Onbuttonclick("Play");
        menu.Onbuttonclick("More");
        Assert.Equal(eMENU_STATE.Settings, StaticVAriables.mMenuState);
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_sound_picture_shows_the_sound_as_it_is_and_a_press_while_the_page_opens_changes_nothing()
    {
        var menu = OpenMenu();
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        var toggle = menu._goSoundOn!.GetComponent<Parkway.Game.Audio.AudioManager>()!;
        Assert.True(FrontendFixture.Click("Settings"));
        FrontendFixture.Seconds(1.05f);
        Assert.True(menu._goSettings!.ActiveSelf);
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);

        // Still opening: the press is ignored as a whole, switch, picture and words alike.
        Assert.True(FrontendFixture.Click("SoundOn"));
        Assert.True(StaticVAriables.sv_bsound);
        Assert.Same(menu.Soundbuttons[1], SoundPicture(menu));
        // The button text names what a press will do, while the caption says how things are, so
        // the two read as opposites.
        Assert.Equal(("SOUND OFF", "Sound is on"), (toggle.mText_sound!.Value, toggle.StateCaption!.Value));

        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.True(FrontendFixture.Click("SoundOn"));
        Assert.False(StaticVAriables.sv_bsound);
        Assert.Equal(eMENU_STATE.Settings, StaticVAriables.mMenuState);
        // Entry 0 is the picture for sound off and entry 1 the one for sound on.
        Assert.Same(menu.Soundbuttons[0], SoundPicture(menu));
        Assert.Equal(("SOUND ON", "Sound is off"), (toggle.mText_sound.Value, toggle.StateCaption.Value));

        // Reopening shows the sound as it stands; it no longer flips the picture.
        Assert.True(FrontendFixture.Click("Home"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        // The page is opened a second time with the sound off, so a picture that merely alternated
        // on opening would show entry 1 here.
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.Same(menu.Soundbuttons[0], SoundPicture(menu));
        Assert.False(StaticVAriables.sv_bsound);
    }

    [Fact]
    public void Store_buttons_open_only_the_configured_web_address_and_mark_the_rating()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("Boot");
        var ads = Parkway.Game.Services.AdManager._Instance!;
        Assert.StartsWith("https://", ads.StoreDetailsAddress);
        Assert.NotEqual("", ads.PackageName);

        ads.RateUS();
        // The link is the address followed directly by the package name, with nothing put in
        // between.
        Assert.Equal(ads.StoreDetailsAddress + ads.PackageName, ExternalLinks.LastOpened);
        Assert.Equal(1, PrefsStore.GetInt("Rateclick"));

        // The earlier link is cleared first, so the empty list below speaks for the two calls that
        // follow.
        ExternalLinks.ClearRecord();
        // An address that is not a web address must open nothing, for either button.
        ads.StoreDetailsAddress = "file:///etc/passwd?";
        ads.ShowMoregames();
        ads.RateUS();
        Assert.Empty(ExternalLinks.Opened);
    }

    [Theory]
    [InlineData("LeaderBoard", "Not available in this version", "leaderboard")]
    [InlineData("Achivement", "Not available in this version", "achievement list")]
    [InlineData("SignIn", "Not available in this version", "sign-in")]
    [InlineData("Share", "Link copied to the clipboard", "share")]
    public void Service_buttons_this_build_lacks_say_so_and_keep_their_log_line(string button, string toast, string logged)
    {
        OpenMenu();
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        // Log lines from opening the menu are dropped, so a match must come from this click.
        Debug.Recent.Clear();
        Assert.True(FrontendFixture.Click(button));
        Assert.Equal(toast, Parkway.Game.Hud.ToastMessage.Current?.Showing);
        Assert.Contains(Debug.Recent, l => l.Contains(logged, StringComparison.Ordinal));
        // Sharing is the one case that does something: it puts a text with a web link on the
        // clipboard.
        if (button == "Share") Assert.Contains("https://", Clipboard.LastText);
        Assert.Equal(eMENU_STATE.Menu, StaticVAriables.mMenuState);
    }

    [Fact]
    public void A_store_button_without_an_address_to_open_says_it_is_not_available()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("Boot");
        // The manager taken from the Boot scene is still the one the menu's button uses after the
        // scene changes, so altering it here reaches the More button.
        var ads = Parkway.Game.Services.AdManager._Instance!;
        FrontendFixture.Open("MenuScene");
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        ads.StoreDetailsAddress = "";
        Assert.True(FrontendFixture.Click("More"));
        Assert.Equal("Not available in this version", Parkway.Game.Hud.ToastMessage.Current?.Showing);
        Assert.Empty(ExternalLinks.Opened);
    }
}
