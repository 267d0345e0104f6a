/*
 * Assembles the menu scene in three yielded steps: camera and music, then the handlers and the
 * menu page, then the settings and controls pages with a fading splash. The MenuHAndler component
 * is the hub: buttons call it when pressed, and the built pages are stored in its fields.
 * BuildMenuPage makes the buttons and hands them to the popup effect, while BuildSoundHandler sets
 * up a separate object that is not part of the canvas.
 */
using Parkway.Content.Frontend;
using Parkway.Content.Sounds;
using Parkway.Game.Audio;
using Parkway.Game.Frontend;
using Parkway.Game.Hud;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The main menu: title, the menu page with "Play", "Settings" and the service buttons, and the settings page.</summary>
public sealed class MenuSceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.Menu;

    public override IEnumerable<float> Build()
    {
        FrontCamera.Create(Color.FromHex("#0a1324"));
        var sound = FrontAudio.Manager();
        sound.audio_menu = FrontAudio.Music(sound, SoundLibrary.MenuMusic);
        yield return 0.4f;

        // Made before the pages, because their builders take it as an argument and the button
        // handlers capture it.
        var menu = new GameObject("MenuHandler").AddComponent<MenuHAndler>();
        new GameObject("AdBanner").AddComponent<Dummyadscall>();
        BuildSoundHandler();

        var canvas = FrontUi.Canvas("MenuCanvas").Transform;
        FrontUi.Background(canvas, "bg_menu");
        FrontUi.Title(canvas, new Vector2(0f, 340f), 170f);
        menu._goMenuPage = BuildMenuPage(canvas, menu);
        // Finds the button by the object name given in BuildMenuPage; renaming it there makes Find
        // come back empty and stops the build here.
        Widgets.WidgetDecorations.PulseCaption(menu._goMenuPage.Transform.Find("Play")!.GameObject);
        yield return 0.7f;
        menu._goSettings = SettingsPageBuilder.Build(canvas, menu);
        menu.ControlsPage = ControlsPageBuilder.Build(canvas, menu);
        Widgets.WidgetDecorations.FadingSplash(canvas, Color.FromHex("#0a1324"));
        yield return 1f;
    }

    private static GameObject BuildMenuPage(Transform canvas, MenuHAndler menu)
    {
        var page = FrontUi.Full(canvas, "MenuPage").GameObject;
        // Collects the buttons for the popup effect. The toast is left out, so it takes no part in
        // that.
        var parts = new List<GameObject>
        {
            FrontUi.Button(page.Transform, "Play", "button_green", "PLAY", new Vector2(0f, 60f), new Vector2(520f, 170f), () => menu.Onbuttonclick("Play")).GameObject,
            FrontUi.Button(page.Transform, "Settings", "button_blue", "SETTINGS", new Vector2(0f, -140f), new Vector2(420f, 130f), () => menu.Onbuttonclick("Settings")).GameObject,
        };
        // Name serves twice, as the button's object name and as the word passed to Onbuttonclick,
        // so a rename must reach the handler too. Direct is the button's second action; the share
        // text is read at the press, not while building.
        var services = new (string Name, string Icon, string Caption, Action Direct)[]
        {
            ("More", "icon_more", "MORE", () => AdManager._Instance?.ShowMoregames()),
            ("Rate", "star_on", "RATE", () => AdManager._Instance?.RateUS()),
            // No game-services account or share sheet in this build: the hook logs, a toast says so.
            ("LeaderBoard", "icon_next", "RANKS", () => { menu.OnLeaderBoardClick(); MissingServices.SayNotAvailable(); }),
            ("Achivement", "icon_check", "AWARDS", () => { menu.OnAchivementClick(); MissingServices.SayNotAvailable(); }),
            ("SignIn", "icon_play", "SIGN IN", () => { menu.OnsignInClick(); MissingServices.SayNotAvailable(); }),
            ("Share", "icon_share", "SHARE", () => { menu.ShareBtnClicked(); MissingServices.CopyShareText(FrontendSettings.Current.ShareText); }),
        };
        for (var i = 0; i < services.Length; i++)
        {
            // A fresh local for each pass, so each lambda keeps its own entry. Capturing i instead
            // would leave them all reading its final value, 6, which is past the end.
            var s = services[i];
            // Centres the row on x = 0 whatever its length: six entries, 190 apart, run from -475
            // to 475. The captions are 190 wide as well, so neighbours meet without overlapping.
            var x = (i - (services.Length - 1) * 0.5f) * 190f;
            var button = FrontUi.IconButton(page.Transform, s.Name, "round_orange", s.Icon, new Vector2(x, -350f), 140f, () => menu.Onbuttonclick(s.Name), s.Direct);
            FrontUi.Label(button.Transform, "Caption", s.Caption, 30f, new Vector2(0f, -100f), new Vector2(190f, 44f));
            parts.Add(button.GameObject);
        }
        // Between the title and "Play", clear of every button.
        FrontUi.Toast(page.Transform, new Vector2(0f, 190f));
        // Comes after the loop because AddPopup copies the list into an array; a button added
        // later would be missing from it.
        AddPopup(page, parts);
        return page;
    }

    private static void AddPopup(GameObject page, List<GameObject> parts)
    {
        var popup = page.AddComponent<MenuPopupAnimationEffect>();
        popup.PouUpobjects = parts.ToArray();
    }

    /// <summary>The saved sound position's keeper; it outlives the menu, so only the first visit's copy stays.</summary>
    private static void BuildSoundHandler()
    {
        var go = new GameObject("SoundHandler");
        var handler = go.AddComponent<SoundHandler>();
        // Both icons are bare objects without a picture, parented to the handler's object so that
        // they share its life.
        handler._goSoundOn = new GameObject("SoundOnIcon");
        handler._goSoundOn.Transform.SetParent(go.Transform, false);
        handler._goSoundOff = new GameObject("SoundOffIcon");
        handler._goSoundOff.Transform.SetParent(go.Transform, false);
        // Only the "on" icon is switched off, so the pair starts with "off" active.
        handler._goSoundOn.SetActive(false);
    }
}
