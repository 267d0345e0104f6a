/*
 * Walks the tutorial overlay from its first step to its exit through the HUD fixture. OpenOverlay
 * brings a first-time player past the instruction panel, and each test then sends button names and
 * reads the text, the arrows, the saved key and the game state. Texts holds one entry per step, so
 * its order must match the order of the arrows.
 */
using Xunit;
using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.Tests.Hud;

namespace Parkway.Game.Tests.Tutorial;

public sealed class TutorialTests
{
    /// <summary>
    /// Compared character for character, including the leading and double spaces and the spelling,
    /// so tidying an entry here breaks the test.
    /// </summary>
    private static readonly string[] Texts =
    {
        " Steer to Move Around",
        "Accelerate to Pich Up Speed",
        " Tap and Hold to Apply Brake ",
        "Slide to Change  Gear",
        "  Tap to Change Control",
        "  Tap to Change Camera View",
        "  This panel Shows Time ",
        "  Tap To Pause Game ",
    };

    private static HudFixture OpenOverlay()
    {
        var f = HudFixture.Open(tutorialSeen: false);
        Assert.True(f.RunUntil(eGAME_STATE.Instruction));
        f.Press("Close");
        f.Run(0.5f);
        Assert.True(f.Handler.go_tutorial!.ActiveSelf);
        return f;
    }

    [Fact]
    public void Each_step_shows_its_exact_text_and_only_its_own_arrow()
    {
        var f = OpenOverlay();
        var tutorial = f.Hud.Tutorial;
        for (var step = 0; step < 8; step++)
        {
            Assert.Equal(Texts[step], tutorial._Tutorialtext!.Value);
            for (var i = 0; i < 8; i++) Assert.Equal(i == step, tutorial.Arrows[i]!.ActiveSelf);
            // Seven presses lead through eight steps; the last step gets none, so the key must
            // still be missing below.
            if (step < 7) f.Press("OK");
        }
        Assert.False(PrefsStore.HasKey(SavedKeys.Tutorial));
    }

    [Fact]
    public void A_ninth_OK_during_the_exit_only_stores_the_key_and_starts_play_again()
    {
        var f = OpenOverlay();
        for (var i = 0; i < 8; i++) f.Press("OK");
        Assert.Equal(1, PrefsStore.GetInt(SavedKeys.Tutorial));
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        Assert.True(f.Handler.go_tutorial!.ActiveSelf);

        // Clearing the key first means that the 1 read afterwards can only come from the ninth OK.
        PrefsStore.SetInt(SavedKeys.Tutorial, 0);
        f.Hud.Tutorial.Onbuttonclick("OK");
        f.Run(0.05f);
        Assert.Equal(1, PrefsStore.GetInt(SavedKeys.Tutorial));
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        Assert.Equal(Texts[7], f.Hud.Tutorial._Tutorialtext!.Value);
        Assert.True(f.Hud.Tutorial.Arrows[7]!.ActiveSelf);
        // The ninth press does not hold up the exit: the overlay is gone 0.45 s after it.
        f.Run(0.4f);
        Assert.False(f.Handler.go_tutorial.ActiveSelf);
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
    }

    [Fact]
    public void Other_names_than_OK_are_ignored()
    {
        var f = OpenOverlay();
        f.Hud.Tutorial.Onbuttonclick("ok");
        f.Hud.Tutorial.Onbuttonclick(" OK");
        Assert.Equal(Texts[0], f.Hud.Tutorial._Tutorialtext!.Value);
    }
}
