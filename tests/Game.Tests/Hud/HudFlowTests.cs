/*
 * Follows the display through whole sequences: instruction panel, tutorial, pause, resume, retry
 * and sound. Panels animate, and the state is None while one grows, so presses are dead until its
 * own state lands. Tests therefore wait with RunUntil for a state and use Run to step past an
 * animation. Each test opens a new HudFixture, and most call StartPlaying first to get past the
 * instruction panel.
 */
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class HudFlowTests
{
    [Fact]
    public void Instruction_opens_after_the_first_frame_and_takes_Close_only_once_it_has_grown()
    {
        var f = HudFixture.Open();
        var panel = f.Handler.go_instruction!;
        Assert.False(panel.ActiveSelf);
        // The panel is due 0.2 s after Open. It is visible from here, but the state is None and
        // the car has no control until it has grown.
        f.Run(0.2f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(eGAME_STATE.None, HudFixture.State);
        Assert.False(f.Car.CanControl);

        f.Press("Close"); // still animating in: dead
        Assert.True(panel.ActiveSelf);
        Assert.True(f.RunUntil(eGAME_STATE.Instruction));

        f.Press("Close");
        Assert.True(f.RunUntil(eGAME_STATE.GamePlay));
        Assert.True(f.Car.CanControl);
        // Play begins before the buttons return: they are still hidden when the state lands and
        // are shown within the next 0.25 s.
        Assert.False(f.Handler.go_HUDbuttons!.ActiveSelf);
        f.Run(0.25f);
        Assert.True(f.Handler.go_HUDbuttons.ActiveSelf);
        Assert.True(f.Handler.go_CarControls!.ActiveSelf);
        Assert.True(panel.ActiveSelf); // the exit waits 0.3 s before putting it away
        // This brings the time since play began to 0.35 s, past the 0.3 s exit.
        f.Run(0.1f);
        Assert.False(panel.ActiveSelf);
        Assert.False(f.Handler.go_AIfollowBar!.ActiveSelf);
    }

    [Fact]
    public void Entry_state_lands_after_the_panel_timing_and_not_before()
    {
        var f = HudFixture.Open();
        // The opening time depends on how many objects pop up, so the count is read from the panel
        // and the test survives a change in its contents.
        var parts = f.Handler.go_instruction!.GetComponent<Parkway.Game.Hud.PopUpAnimationEffects>()!.PopUpObjects.Length;
        f.Run(0.2f);
        var opened = Time.SinceStart;
        Assert.True(f.RunUntil(eGAME_STATE.Instruction));
        var took = Time.SinceStart - opened;
        // A fixed 0.3 s plus 0.035 s for each part: with 4 parts, 0.44 s. The range below then
        // allows 8 extra frames, about 0.13 s.
        var expected = 0.3f + 0.035f * parts;
        // Each wait ends on the first frame after it, so allow a frame per wait.
        Assert.InRange(took, expected, expected + (parts + 4) * HudFixture.Dt);
    }

    [Fact]
    public void First_play_hands_over_to_the_tutorial_and_its_last_OK_starts_play()
    {
        // The tutorial key is left unset, so closing the instruction panel leads to the tutorial
        // and not into play.
        var f = HudFixture.Open(tutorialSeen: false);
        Assert.True(f.RunUntil(eGAME_STATE.Instruction));
        f.Press("Close");
        f.Run(0.45f);
        var overlay = f.Handler.go_tutorial!;
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(eGAME_STATE.None, HudFixture.State);
        Assert.Equal(" Steer to Move Around", f.Hud.Tutorial._Tutorialtext!.Value);

        // Seven presses move from the first step to the eighth and last, whose arrow is index 7.
        // Only that arrow may be lit.
        for (var i = 0; i < 7; i++) f.Press("OK");
        Assert.Equal("  Tap To Pause Game ", f.Hud.Tutorial._Tutorialtext.Value);
        for (var i = 0; i < 7; i++) Assert.False(f.Hud.Tutorial.Arrows[i]!.ActiveSelf);
        Assert.True(f.Hud.Tutorial.Arrows[7]!.ActiveSelf);
        // The tutorial is recorded as seen only by the final OK, so leaving before it would show
        // the tutorial again.
        Assert.False(PrefsStore.HasKey(SavedKeys.Tutorial));

        f.Press("OK");
        Assert.Equal(1, PrefsStore.GetInt(SavedKeys.Tutorial));
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        Assert.True(f.Car.CanControl);
        // The last arrow stays lit while the overlay animates out.
        Assert.True(f.Hud.Tutorial.Arrows[7]!.ActiveSelf);

        f.Press("OK"); // once more while it animates out: the same close again, nothing else
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        f.Run(0.35f);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void Pause_freezes_play_and_Resume_gives_it_back_and_the_sound_icon_only_follows_the_sound()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        // 42.5 is shown rounded up as 00:43. The text is captured here and must be unchanged once
        // the pause panel has opened.
        LevelManagerScript.GamePlayTimer = 42.5f;
        f.Run(0.1f);
        var shown = f.Handler.GameplayTimer!.Value;

        f.Press("Pause");
        Assert.False(f.Car.CanControl);
        Assert.False(f.Handler.go_HUDbuttons!.ActiveSelf);
        Assert.True(f.RunUntil(eGAME_STATE.Pause));
        var icon = f.Handler._SoundOn!.GetComponent<Image>()!;
        Assert.Same(f.Handler.soundButton[0], icon.Sprite);
        Assert.Equal(shown, f.Handler.GameplayTimer.Value);

        f.Press("Resume");
        // Resuming takes effect within the frame of the press, unlike opening, while the panel
        // itself needs up to 0.35 s more to disappear.
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        Assert.True(f.Car.CanControl);
        Assert.True(f.Handler.go_HUDbuttons.ActiveSelf);
        f.Run(0.35f);
        Assert.False(f.Handler._goPause!.ActiveSelf);

        // Opening again leaves the icon alone; a press while the panel still opens does nothing at all.
        f.Press("Pause");
        Assert.Same(f.Handler.soundButton[0], icon.Sprite);
        Assert.Equal(eGAME_STATE.None, HudFixture.State);
        // Press returning true proves that the button was found and clicked. The unchanged sound
        // below is then the handler ignoring it, not a missed press.
        Assert.True(f.Press("SoundOn"));
        Assert.True(StaticVAriables.sv_bsound);
        Assert.Same(f.Handler.soundButton[0], icon.Sprite);
        // The button text names what a press would do, so it reads "SOUND OFF" while sound is on.
        // StateCaption gives the current state instead.
        Assert.Equal("SOUND OFF", f.Handler.SoundToggle!.mText_sound!.Value);
        Assert.True(f.RunUntil(eGAME_STATE.Pause));
        Assert.True(f.Press("SoundOn"));
        Assert.False(StaticVAriables.sv_bsound);
        Assert.Same(f.Handler.soundButton[1], icon.Sprite);
        Assert.Equal(("SOUND ON", "Sound is off"), (f.Handler.SoundToggle.mText_sound.Value, f.Handler.SoundToggle.StateCaption!.Value));
    }

    [Fact]
    public void Retry_from_the_pause_panel_reloads_the_level_through_the_loading_scene()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        // The fixture loads City1 directly, so the scene to reload is named by hand. Its Loading
        // scene holds one bare object, which is why the test can stop there and check that the
        // name survived.
        StaticVAriables._SceneToLoad = "City1";
        f.Press("Pause");
        Assert.True(f.RunUntil(eGAME_STATE.Pause));
        f.Press("Retry");
        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
        Assert.Equal("City1", StaticVAriables._SceneToLoad);
        Assert.Equal(1, StaticVAriables._iCurrentLevel);
    }

    [Fact]
    public void Escape_pauses_play_and_resumes_a_pause_but_not_while_the_pause_panel_grows()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        Input.SetKey(KeyCode.Escape, true);
        Engine.Frame(HudFixture.Dt);
        // The key is lifted between presses so that the next one counts as new.
        Input.SetKey(KeyCode.Escape, false);
        Engine.Frame(HudFixture.Dt);
        Assert.True(f.Handler._goPause!.ActiveSelf);

        Input.SetKey(KeyCode.Escape, true); // still growing: dead
        Engine.Frame(HudFixture.Dt);
        Input.SetKey(KeyCode.Escape, false);
        Assert.True(f.RunUntil(eGAME_STATE.Pause));

        Input.SetKey(KeyCode.Escape, true);
        Engine.Frame(HudFixture.Dt);
        Input.SetKey(KeyCode.Escape, false);
        Engine.Frame(HudFixture.Dt);
        // The same key now resumes, because the state has reached Pause.
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
    }

    [Fact]
    public void The_pause_panels_sound_button_flips_its_icon_and_the_sound_switch()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        f.Press("Pause");
        Assert.True(f.RunUntil(eGAME_STATE.Pause));
        var icon = f.Handler._SoundOn!.GetComponent<Image>()!;
        Assert.Same(f.Handler.soundButton[0], icon.Sprite);

        f.Press("SoundOn");
        Assert.Same(f.Handler.soundButton[1], icon.Sprite);
        Assert.False(StaticVAriables.sv_bsound);
        Assert.Equal(0f, AudioListener.Volume);
        // Toggling sound leaves the state at Pause, so the second press works without waiting. The
        // switch, the icon and the global listener volume must change together.
        Assert.Equal(eGAME_STATE.Pause, HudFixture.State);

        f.Press("SoundOn");
        Assert.True(StaticVAriables.sv_bsound);
        Assert.Equal(1f, AudioListener.Volume);
    }
}
