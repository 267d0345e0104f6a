using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Hud;

/// <summary>The continue offer: one offer and one time stop per failure, nothing under it acts, and it never leaves the game frozen.</summary>
public sealed class ContinueOfferTests
{
    /// <summary>The tailing gauge's way: the state stays in play and the call repeats every frame.</summary>
    private static HudFixture RaisedByTheGauge(float seconds)
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        for (var t = 0f; t < seconds; t += HudFixture.Dt)
        {
            f.Handler.Call_AddLife();
            Engine.Frame(HudFixture.Dt);
        }
        return f;
    }

    [Fact]
    public void Repeated_failure_calls_show_one_offer_and_schedule_one_stop()
    {
        var f = RaisedByTheGauge(0.55f);
        Assert.True(f.Handler.mg_LifeObj!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(f.Handler.IsInvoking("StopTime")); // the one stop has fired; no later copy waits
    }

    [Theory]
    [InlineData("Continue")]
    [InlineData("Close")]
    public void An_answer_before_the_stop_never_leaves_the_game_frozen(string answer)
    {
        var f = RaisedByTheGauge(0.2f);
        f.Handler.OnBtn_Click(answer);
        f.Run(1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.Handler.IsContinueOfferUp);
    }

    [Fact]
    public void A_stop_left_over_from_an_answered_offer_does_nothing()
    {
        var f = RaisedByTheGauge(0.1f);
        f.Handler.ResetAfterVidoe();
        f.Handler.StopTime();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("Pause")]
    [InlineData("Instruction")]
    [InlineData("Reverse")]
    public void Display_buttons_do_not_act_under_the_offer(string button)
    {
        var f = RaisedByTheGauge(0.6f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        var reverse = f.Handler._goReverce!.GetComponent<Image>()!.Sprite;

        f.Handler.OnButtonclick(button);
        Engine.Frame(HudFixture.Dt);

        Assert.Equal(eGAME_STATE.GamePlay, HudFixture.State);
        Assert.False(f.Handler._goPause!.ActiveSelf);
        Assert.False(f.Handler.go_instruction!.ActiveSelf);
        Assert.Same(reverse, f.Handler._goReverce.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void After_the_offer_closes_a_new_failure_offers_again()
    {
        var f = RaisedByTheGauge(0.6f);
        f.Press("Continue");
        Time.TimeScale = 1f; // the fixture's level manager holds no level, so its resume leaves the clock stopped
        f.Handler.Call_AddLife();
        Assert.True(f.Handler.mg_LifeObj!.ActiveSelf);
        f.Run(0.55f);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Finishing_the_level_under_a_fresh_offer_withdraws_it_and_the_completed_panel_still_opens()
    {
        var f = RaisedByTheGauge(0.2f);
        StaticVAriables.mGameState = eGAME_STATE.None;
        f.Handler.EnanbleLEvelCompleted();
        Assert.False(f.Handler.mg_LifeObj!.ActiveSelf);
        f.Run(2.05f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(f.Handler.go_Levelcompleted!.ActiveSelf);
        Assert.True(f.RunUntil(eGAME_STATE.LevelComplete));
    }
}
