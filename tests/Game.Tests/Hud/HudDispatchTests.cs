/*
 * Checks how UI_handlerScript turns button names into actions and how the display follows the car
 * and the timer. A press counts only if the current game state owns that name; an owned press sets
 * the state to None and schedules its operation through Invoke. Tests therefore read IsInvoking
 * before any frame runs. The remaining tests cover the gear sprites, signal lamps and timer label,
 * with HudFixture stepping the frames. The game state and timer are static, so each test sets them
 * itself.
 */
using Parkway.Game.Hud;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class HudDispatchTests
{
    /// <summary>
    /// The delayed operations a press can schedule. nameof gives the strings IsInvoking looks up
    /// and keeps them in step with renames.
    /// </summary>
    private static readonly string[] Operations =
    {
        nameof(UI_handlerScript.OnShowInstruction), nameof(UI_handlerScript.CloseInstruction), nameof(UI_handlerScript.OnPauseClick),
        nameof(UI_handlerScript.OnResume), nameof(UI_handlerScript.OnRetryClick), nameof(UI_handlerScript.OnMenuClick),
        nameof(UI_handlerScript.OnNextLevelClick),
    };

    /// <summary>
    /// Most names here are valid in some other state, as "Resume" is in Pause, so the state is what
    /// rejects them. The row with lowercase "pause" shows that names are case sensitive.
    /// </summary>
    [Theory]
    [InlineData(eGAME_STATE.None, "Close")]
    [InlineData(eGAME_STATE.None, "Pause")]
    [InlineData(eGAME_STATE.None, "Drive")]
    [InlineData(eGAME_STATE.GamePlay, "Resume")]
    [InlineData(eGAME_STATE.GamePlay, "Retry")]
    [InlineData(eGAME_STATE.GamePlay, "pause")]
    [InlineData(eGAME_STATE.Instruction, "Pause")]
    [InlineData(eGAME_STATE.Instruction, "Reverse")]
    [InlineData(eGAME_STATE.Pause, "More")]
    [InlineData(eGAME_STATE.Pause, "Drive")]
    [InlineData(eGAME_STATE.Pause, "Next")]
    [InlineData(eGAME_STATE.LevelFailed, "Next")]
    [InlineData(eGAME_STATE.LevelFailed, "Resume")]
    [InlineData(eGAME_STATE.LevelComplete, "Close")]
    [InlineData(eGAME_STATE.Tutorial, "Close")]
    public void A_press_in_a_state_that_does_not_own_it_does_nothing(eGAME_STATE state, string button)
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        var drive = f.Handler._goDrive!.GetComponent<Image>()!.Sprite;
        // The state is written directly, without opening the matching panel, because dispatch is
        // what is under test. StartPlaying comes first so that the opening sequence cannot change
        // the state later.
        StaticVAriables.mGameState = state;

        f.Handler.OnButtonclick(button);

        Assert.Equal(state, HudFixture.State);
        // An unchanged state alone would not prove the press dead; a scheduled operation would
        // still act on a later frame.
        foreach (var op in Operations) Assert.False(f.Handler.IsInvoking(op), op);
        Assert.Same(drive, f.Handler._goDrive.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// "Home" leads to OnMenuClick from both Pause and LevelComplete, and "Instruction" is accepted
    /// in those states too.
    /// </summary>
    [Theory]
    [InlineData(eGAME_STATE.Instruction, "Close", nameof(UI_handlerScript.CloseInstruction))]
    [InlineData(eGAME_STATE.GamePlay, "Pause", nameof(UI_handlerScript.OnPauseClick))]
    [InlineData(eGAME_STATE.Pause, "Resume", nameof(UI_handlerScript.OnResume))]
    [InlineData(eGAME_STATE.Pause, "Home", nameof(UI_handlerScript.OnMenuClick))]
    [InlineData(eGAME_STATE.LevelFailed, "Retry", nameof(UI_handlerScript.OnRetryClick))]
    [InlineData(eGAME_STATE.LevelComplete, "Next", nameof(UI_handlerScript.OnNextLevelClick))]
    [InlineData(eGAME_STATE.LevelComplete, "Home", nameof(UI_handlerScript.OnMenuClick))]
    [InlineData(eGAME_STATE.Pause, "Instruction", nameof(UI_handlerScript.OnShowInstruction))]
    [InlineData(eGAME_STATE.LevelComplete, "Instruction", nameof(UI_handlerScript.OnShowInstruction))]
    public void An_owned_press_goes_dead_at_once_and_acts_after_the_handler(eGAME_STATE state, string button, string operation)
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        StaticVAriables.mGameState = state;

        f.Handler.OnButtonclick(button);
        // The first press has already set the state to None, which owns no button, so this second
        // one is ignored and cannot act twice.
        f.Handler.OnButtonclick(button);

        Assert.Equal(eGAME_STATE.None, HudFixture.State);
        // No frame has run since the press, so the operation is still waiting.
        Assert.True(f.Handler.IsInvoking(operation));
    }

    [Fact]
    public void Drive_and_Reverse_swap_the_gear_sprites_only_in_play()
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        var drive = f.Handler._goDrive!.GetComponent<Image>()!;
        var reverse = f.Handler._goReverce!.GetComponent<Image>()!;
        Assert.Same(f.Handler.SActivedrive, drive.Sprite);

        // Each gear has an active and a disabled sprite, and a press must swap both images. Play
        // starts with Drive lit, so Reverse goes first to force a change. The state stays GamePlay
        // because gear presses act without leaving play.
        f.Press("Reverse");
        Assert.Same(f.Handler.SdisDrive, drive.Sprite);
        Assert.Same(f.Handler.SActivereverse, reverse.Sprite);
        f.Press("Drive");
        Assert.Same(f.Handler.SActivedrive, drive.Sprite);
        Assert.Same(f.Handler.SdisReverse, reverse.Sprite);
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("buttons")]
    public void D_and_R_show_the_gear_the_car_is_in_whichever_input_chose_it(string input)
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        var drive = f.Handler._goDrive!.GetComponent<Image>()!;
        var reverse = f.Handler._goReverce!.GetComponent<Image>()!;

        // Sets both sides of the chosen input, so changing direction also releases the opposite
        // key or trigger. With "keys", backwards holds S and lifts W.
        void Choose(bool backwards)
        {
            switch (input)
            {
                case "keys":
                    Input.SetKey(KeyCode.S, backwards);
                    Input.SetKey(KeyCode.W, !backwards);
                    break;
                case "pad":
                    Input.SetGamepadAxis(GamepadAxis.LeftTrigger, backwards ? 1f : 0f);
                    Input.SetGamepadAxis(GamepadAxis.RightTrigger, backwards ? 0f : 1f);
                    break;
                default:
                    f.Press(backwards ? "Reverse" : "Drive");
                    break;
            }
            // One second, 60 frames, gives the car time to change gear before IsReverse and the
            // sprites are read.
            f.Run(1f);
        }

        Choose(backwards: true);
        Assert.True(f.Car.IsReverse);
        Assert.Same(f.Handler.SdisDrive, drive.Sprite);
        Assert.Same(f.Handler.SActivereverse, reverse.Sprite);

        Choose(backwards: false);
        Assert.False(f.Car.IsReverse);
        Assert.Same(f.Handler.SActivedrive, drive.Sprite);
        Assert.Same(f.Handler.SdisReverse, reverse.Sprite);
    }

    [Fact]
    public void Signal_lamps_show_one_colour_or_none()
    {
        var f = HudFixture.Open();
        // true lights green and false lights red, and each call must put out the other lamp.
        // deacivateSignal puts out both.
        f.Handler.SetuiSignal(true);
        Assert.True(f.Handler.Greensignal!.ActiveSelf);
        Assert.False(f.Handler.RedSignal!.ActiveSelf);
        f.Handler.SetuiSignal(false);
        Assert.False(f.Handler.Greensignal.ActiveSelf);
        Assert.True(f.Handler.RedSignal.ActiveSelf);
        f.Handler.deacivateSignal();
        Assert.False(f.Handler.Greensignal.ActiveSelf);
        Assert.False(f.Handler.RedSignal.ActiveSelf);
    }

    /// <summary>
    /// Rounding up means 61.2 is shown as 62 seconds, 01:02, and 0.3 still shows 00:01. A whole
    /// value such as 1.0 is not pushed up to 2.
    /// </summary>
    [Theory]
    [InlineData(61.2f, "01:02")]
    [InlineData(0.3f, "00:01")]
    [InlineData(1.0f, "00:01")]
    [InlineData(59.5f, "01:00")]
    [InlineData(60f, "01:00")]
    [InlineData(6000f, "100:00")]
    public void Timer_label_shows_the_time_left_rounded_up(float left, string shown)
    {
        var f = HudFixture.Open();
        Parkway.Game.Level.LevelManagerScript.GamePlayTimer = left;
        Engine.Frame(HudFixture.Dt);
        Assert.Equal(shown, f.Handler.GameplayTimer!.Value);
    }

    [Fact]
    public void Timer_label_keeps_its_text_at_zero_and_is_not_rebuilt_while_the_second_holds()
    {
        var f = HudFixture.Open();
        Parkway.Game.Level.LevelManagerScript.GamePlayTimer = 5.9f;
        Engine.Frame(HudFixture.Dt);
        var first = f.Handler.GameplayTimer!.Value;
        // Both 5.9 and 5.2 round up to 6, so the label must still hold the same string object, not
        // merely equal text.
        Parkway.Game.Level.LevelManagerScript.GamePlayTimer = 5.2f;
        Engine.Frame(HudFixture.Dt);
        Assert.Same(first, f.Handler.GameplayTimer.Value);

        Parkway.Game.Level.LevelManagerScript.GamePlayTimer = 0f;
        Engine.Frame(HudFixture.Dt);
        // At zero the label is left alone, so it still reads 00:06 from the earlier value and not
        // 00:00.
        Assert.Equal("00:06", f.Handler.GameplayTimer.Value);
    }
}
