using Parkway.Content.Frontend.Sprites;
using Parkway.Game.Audio;
using Parkway.Game.Frontend;
using Parkway.Game.Hud;

namespace Parkway.Content.Frontend;

/// <summary>
/// The settings page: the sound switch on the left (label naming the press, caption naming
/// the state), the music and effects sliders, "Let me choose my car" and the graphics preset on the
/// right, "Home" and "CONTROLS" below.
/// </summary>
public static class SettingsPageBuilder
{
    private static readonly Vector2 PanelSize = new(1400f, 700f);
    private const float RightColumn = 230f;
    private const float PresetCaptionSize = 30f;

    private static readonly TickRowLayout ChooseCarLayout = new(new Vector2(-330f, 10f), 96f, 64f, new Vector2(70f, 28f), new Vector2(620f, 54f), 40f);

    public static GameObject Build(Transform canvas, MenuHAndler menu)
    {
        var page = FrontUi.Full(canvas, "SettingsPage").GameObject;
        var panel = FrontUi.Image(page.Transform, "Panel", "panel", new Vector2(0f, -150f), PanelSize);
        FrontUi.Label(panel.Transform, "Heading", "SETTINGS", 72f, new Vector2(0f, 280f), new Vector2(800f, 100f)).Color = FrontUi.TitleGold;

        var body = BuildSoundSwitch(panel.Transform, menu);
        var controls = panel.GameObject.AddComponent<SettingsPageControls>();
        var music = VolumeRow(panel.Transform, "Music", "MUSIC", 150f, out controls.MusicValue);
        var effects = VolumeRow(panel.Transform, "Effects", "EFFECTS", 35f, out controls.EffectsValue);
        controls.MusicSlider = music.GetComponent<Slider>();
        controls.EffectsSlider = effects.GetComponent<Slider>();
        var choose = BuildChooseCar(panel.Transform, menu, controls);
        var aids = AssistSettingsRows.Build(panel.Transform);
        // Under the car rule's row, so it grows with it as the page opens (each part adds a beat).
        BuildGraphics(choose.Transform);
        menu.SettingsControls = controls;

        var home = FrontUi.Button(panel.Transform, "Home", "button_orange", "HOME", new Vector2(0f, -270f), new Vector2(340f, 120f), () => menu.Onbuttonclick("Home"));
        var keys = FrontUi.Button(panel.Transform, MenuHAndler.ControlsButton, "button_blue", "CONTROLS", new Vector2(450f, -270f), new Vector2(300f, 100f), () => menu.Onbuttonclick(MenuHAndler.ControlsButton));
        var popup = page.AddComponent<MenuPopupAnimationEffect>();
        popup.PouUpobjects = new[] { panel.GameObject, body, music.Transform.Parent!.GameObject, effects.Transform.Parent!.GameObject, choose, aids, home.GameObject, keys.GameObject };
        page.SetActive(false);
        return page;
    }

    /// <summary>The sound button, wired once through the menu's handler, with its label and state caption.</summary>
    private static GameObject BuildSoundSwitch(Transform panel, MenuHAndler menu)
    {
        var body = FrontUi.Image(panel, "SoundBody", "round_blue", new Vector2(-420f, 90f), new Vector2(200f, 200f));
        var soundButton = FrontUi.Button(body.Transform, "SoundOn", "icon_sound_on", null, Vector2.Zero, new Vector2(130f, 130f), () => menu.Onbuttonclick("SoundOn"));
        var toggle = soundButton.GameObject.AddComponent<AudioManager>();
        toggle.mText_sound = FrontUi.Label(panel, "SoundLabel", AudioManager.SoundOffLabel, 46f, new Vector2(-420f, -50f), new Vector2(460f, 64f));
        var caption = FrontUi.Label(panel, "SoundState", AudioManager.SoundIsOnCaption, 32f, new Vector2(-420f, -110f), new Vector2(460f, 46f));
        caption.Bold = false;
        toggle.StateCaption = caption;
        menu._goSoundOn = soundButton.GameObject;
        menu.Soundbuttons = new Sprite?[] { FrontSprites.Get("icon_sound_off"), FrontSprites.Get("icon_sound_on") };
        return body.GameObject;
    }

    /// <summary>A caption, a 0–100 slider and its value in per cent; returns the slider's object.</summary>
    private static GameObject VolumeRow(Transform panel, string name, string caption, float y, out Text value)
    {
        var row = FrontUi.Rect(panel, name + "Volume", new Vector2(RightColumn, y), new Vector2(760f, 120f));
        FrontUi.Label(row.Transform, "Caption", caption, 36f, new Vector2(-170f, 34f), new Vector2(420f, 48f)).Alignment = TextAlignment.MiddleLeft;
        value = FrontUi.Label(row.Transform, "Value", "", 36f, new Vector2(300f, -22f), new Vector2(150f, 48f));
        value.Alignment = TextAlignment.MiddleRight;

        var track = FrontUi.Image(row.Transform, name + "Slider", "stat_back", new Vector2(-80f, -22f), new Vector2(540f, 36f));
        track.RaycastTarget = true;
        var fill = FrontUi.Image(track.Transform, "Fill", "stat_fill", Vector2.Zero, Vector2.Zero);
        fill.RectTransform!.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = FrontUi.Image(track.Transform, "Handle", "round_orange", Vector2.Zero, new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = AudioSettings.MaxVolume;
        slider.WholeNumbers = true;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return track.GameObject;
    }

    /// <summary>"Graphics" and a button naming the preset, between the car rule and the CONTROLS button.</summary>
    private static void BuildGraphics(Transform chooseCarRow)
    {
        var row = FrontUi.Rect(chooseCarRow, "GraphicsRow", new Vector2(175f, -85f), new Vector2(450f, 60f));
        var choice = row.GameObject.AddComponent<GraphicsChoice>();
        FrontUi.Label(row.Transform, "Caption", "Graphics", 36f, new Vector2(-105f, 0f), new Vector2(230f, 48f)).Alignment = TextAlignment.MiddleLeft;
        var button = FrontUi.Button(row.Transform, GraphicsChoice.ButtonName, "button_blue", GraphicsChoice.Names[0], new Vector2(125f, 0f), new Vector2(200f, 56f), choice.OnPress);
        choice.Value = button.GetComponentInChildren<Text>();
        // The button's usual caption height left the preset's name barely readable in a small window.
        if (choice.Value != null) choice.Value.FontSize = PresetCaptionSize;
        choice.Refresh();
    }

    /// <summary>A tick box named for the menu's handler, with the rule it changes spelled out under it.</summary>
    private static GameObject BuildChooseCar(Transform panel, MenuHAndler menu, SettingsPageControls controls)
    {
        var row = FrontUi.Rect(panel, "ChooseCarRow", new Vector2(RightColumn, -100f), new Vector2(760f, 120f));
        controls.ChooseCarTick = TickRow.Build(row.Transform, SettingsPageControls.ChooseCarButton, "Let me choose my car", ChooseCarLayout,
            () => menu.Onbuttonclick(SettingsPageControls.ChooseCarButton));
        var rule = FrontUi.Label(row.Transform, "Rule", "", 28f, new Vector2(70f, -22f), new Vector2(620f, 40f));
        rule.Alignment = TextAlignment.MiddleLeft;
        rule.Bold = false;
        controls.ChooseCarCaption = rule;
        return row.GameObject;
    }
}
