using Parkway.Game.Frontend;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class MenuTests
{
    private static MenuHAndler OpenMenu()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("Menuscene");
        return MenuHAndler.Instance!;
    }

    private static Sprite? SoundPicture(MenuHAndler menu) => menu._goSoundOn!.GetComponent<Image>()!.Sprite;

    [Fact]
    public void Menu_wakes_in_the_menu_state_and_play_is_taken_while_the_page_animates_in()
    {
        var menu = OpenMenu();
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
        Assert.Equal(eSCENE_STATE.Menu, StaticVAriables.mCurrentScene);
        Assert.Equal(eMENU_STATE.Menu, StaticVAriables.mMenuState);
        Assert.NotNull(menu);

        Assert.True(FrontendFixture.Click("Play"));
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);
        Assert.Equal("LevelSelection", StaticVAriables._SceneToLoad);
        Assert.True(FrontendFixture.RunUntilScene("LoadingScene", 0.1f));
    }

    [Fact]
    public void Settings_opens_once_and_presses_out_of_state_are_ignored()
    {
        var menu = OpenMenu();
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        var before = SoundPicture(menu);
        menu.Onbuttonclick("SoundOn");
        Assert.Same(before, SoundPicture(menu));

        menu.Onbuttonclick("Settings");
        menu.Onbuttonclick("Settings");
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);
        FrontendFixture.Seconds(1.05f);
        Assert.True(menu._goSettings!.ActiveSelf);
        Assert.False(menu._goMenuPage!.ActiveSelf);
        Assert.Same(menu.Soundbuttons[1], SoundPicture(menu));

        menu.Onbuttonclick("Home");
        Assert.Equal(eMENU_STATE.None, StaticVAriables.mMenuState);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.True(menu._goSettings.ActiveSelf);

        menu.Onbuttonclick("Play");
        menu.Onbuttonclick("More");
        Assert.Equal(eMENU_STATE.Settings, StaticVAriables.mMenuState);
        Assert.Equal("MenuScene", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_sound_picture_flips_on_each_press_and_on_each_settings_opening()
    {
        var menu = OpenMenu();
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        menu.Onbuttonclick("Settings");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.Same(menu.Soundbuttons[1], SoundPicture(menu));

        Assert.True(FrontendFixture.Click("SoundOn"));
        Assert.Equal(eMENU_STATE.Settings, StaticVAriables.mMenuState);
        Assert.Same(menu.Soundbuttons[0], SoundPicture(menu));

        Assert.True(FrontendFixture.Click("Home"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        Assert.True(menu._goMenuPage!.ActiveSelf);
        Assert.False(menu._goSettings!.ActiveSelf);
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.Same(menu.Soundbuttons[1], SoundPicture(menu));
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
        Assert.Equal(ads.StoreDetailsAddress + ads.PackageName, ExternalLinks.LastOpened);
        Assert.Equal(1, PrefsStore.GetInt("Rateclick"));

        ExternalLinks.ClearRecord();
        ads.StoreDetailsAddress = "file:///etc/passwd?";
        ads.ShowMoregames();
        ads.RateUS();
        Assert.Empty(ExternalLinks.Opened);
    }
}
