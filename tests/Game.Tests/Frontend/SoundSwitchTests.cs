/*
 * Covers the sound controls: the mute switch, the volume sliders and the separate SoundHandler
 * button. Mute and volumes act on the static AudioListener and are kept in SettingsFile, while
 * SoundHandler keeps its position under "GameSound" in PrefsStore. Restarts are imitated either by
 * resetting the static state and calling ApplyAtStart, or by booting twice on one data folder. As
 * this state is static and outlives a test, the tests that save a mute finish by reopening the
 * settings with null and applying them again.
 */
using Parkway.Game.Audio;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class SoundSwitchTests
{
    [Fact]
    public void Muting_in_settings_holds_through_a_scene_change_and_the_next_toggle_says_sound_on()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("MenuScene");
        var music = SoundManager.staticscript_soundMgr!.audio_menu!;
        Assert.True(music.IsPlaying);
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        Assert.True(FrontendFixture.Click("Settings"));
        // One click gives exactly one button sound, so a press handled twice would show up here.
        Assert.Equal(1, SoundManager.staticscript_soundMgr.audio_btn!.PlayCount);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        var toggle = AudioManager.staticscript_audio!;
        // The text names the action on offer: "SOUND OFF" while sound is on.
        Assert.Equal("SOUND OFF", toggle.mText_sound!.Value);

        Assert.True(FrontendFixture.Click("SoundOn"));
        Assert.False(StaticVAriables.sv_bsound);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal("SOUND ON", toggle.mText_sound.Value);
        Assert.True(music.IsPlaying, "muting goes through the listener, not the sources");

        // The loading scene moves on to whatever this field names, so it is set before the load
        // starts.
        StaticVAriables._SceneToLoad = "MenuScene";
        SceneManager.LoadScene(SceneNames.Loading);
        Assert.True(FrontendFixture.RunUntilScene("MenuScene", 4f));
        Assert.Equal(0f, AudioListener.Volume);
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        // The switch is fetched again through its static field, because the menu scene has been
        // loaded anew since the first one was read.
        Assert.Equal("SOUND ON", AudioManager.staticscript_audio!.mText_sound!.Value);

        Assert.True(FrontendFixture.Click("SoundOn"));
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void One_sound_handler_lives_and_its_button_swaps_the_saved_position()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("MenuScene");
        var first = SoundHandler.Instance!;
        Assert.Equal(1, PrefsStore.GetInt("GameSound"));

        // Each press flips the saved value, 1 to 0 and back to 1. The "on" object is active while
        // the value is 0.
        first.SoundButtonFunction();
        Assert.Equal(0, PrefsStore.GetInt("GameSound"));
        Assert.True(first._goSoundOn!.ActiveSelf);
        Assert.False(first._goSoundOff!.ActiveSelf);
        first.SoundButtonFunction();
        Assert.Equal(1, PrefsStore.GetInt("GameSound"));
        Assert.False(first._goSoundOn.ActiveSelf);

        StaticVAriables._SceneToLoad = "MenuScene";
        SceneManager.LoadScene(SceneNames.Loading);
        Assert.True(FrontendFixture.RunUntilScene("MenuScene", 4f));
        Engine.Frame(FrontendFixture.Dt);
        // The returning menu scene must not replace the first handler or leave a second one beside
        // it.
        Assert.Same(first, SoundHandler.Instance);
        Assert.Single(GameObject.FindObjectsOfType<SoundHandler>());
    }

    [Fact]
    public void The_volume_sliders_take_effect_at_once_and_a_saved_mute_holds_at_the_next_start()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("MenuScene");
        var music = SoundManager.staticscript_soundMgr!.audio_menu!;
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));

        var track = GameObject.Find("MusicSlider")!.GetComponent<RectTransform>()!.GetScreenRect();
        // A point a quarter of the way along the track should give 25 percent, at mid-height so
        // that the press hits the slider.
        var at = new Vector2(track.X + track.Width * 0.25f, track.Center.Y);
        Input.SetPointer(at, true);
        Engine.Frame(FrontendFixture.Dt);
        Input.SetPointer(at, false);
        Engine.Frame(FrontendFixture.Dt);
        Assert.Equal(25, SettingsFile.Current.Audio.MusicVolume);
        Assert.Equal(0.25f, AudioListener.MusicVolume, 3);
        // The source's own volume of 0.55 is multiplied by the music setting: 0.55 x 0.25 =
        // 0.1375. The button sound below stays at 1, as the music slider does not touch effects.
        Assert.Equal(0.55f * 0.25f, music.EffectiveVolume, 3);
        Assert.Equal(1f, SoundManager.staticscript_soundMgr.audio_btn!.EffectiveVolume);
        Assert.Equal("25 %", GameObject.Find("MusicVolume")!.Transform.Find("Value")!.GameObject.GetComponent<Text>()!.Value);

        Assert.True(FrontendFixture.Click("SoundOn"));
        Assert.True(SettingsFile.Current.Audio.Muted);
        // Wipes the values in memory, so the mute found afterwards can only have come back through
        // ApplyAtStart.
        StaticVAriables.ResetToDefaults();
        SoundSettings.ApplyAtStart();
        Assert.False(StaticVAriables.sv_bsound);
        Assert.Equal(0f, AudioListener.Volume);
        SettingsFile.Open(null);
        SoundSettings.ApplyAtStart();
    }

    [Fact]
    public void The_mute_choice_and_volumes_survive_a_restart_through_the_settings_file_in_the_data_folder()
    {
        // A fresh identifier in the name keeps runs from finding one another's settings.
        var dir = Path.Combine(Path.GetTempPath(), "parkway-sound-" + Guid.NewGuid().ToString("N"));
        Parkway.Content.GameSetup.Boot(new Parkway.Content.GameOptions { DataDir = dir, Headless = true, Scene = "MenuScene" });
        Input.SetScreenSize(1920, 1080);
        FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu);
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.True(FrontendFixture.Click("SoundOn"));
        SoundSettings.SetEffectsVolume(35);
        // A frame runs after the last change before the file is looked for on disk.
        Engine.Frame(FrontendFixture.Dt);
        Assert.True(File.Exists(Path.Combine(dir, SettingsFile.FileName)));

        // Booting again on the same folder stands for the restart; mute and the 35 percent effects
        // volume must come from the file.
        Parkway.Content.GameSetup.Boot(new Parkway.Content.GameOptions { DataDir = dir, Headless = true, Scene = "MenuScene" });
        Assert.False(StaticVAriables.sv_bsound);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0.35f, AudioListener.EffectsVolume, 3);
        // The mute leaves SoundHandler's saved position at 1, since the two are stored apart.
        Assert.Equal(1, PrefsStore.GetInt("GameSound"));
        SettingsFile.Open(null);
        SoundSettings.ApplyAtStart();
    }
}
