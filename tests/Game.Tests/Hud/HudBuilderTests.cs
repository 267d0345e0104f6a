/*
 * Checks the display that HudBuilder makes, through the scene HudFixture opens. One test walks the
 * handler's public fields and the buttons under each panel; the other presses car controls with a
 * simulated pointer and reads the static flags in OnScreenCarControls. Button names matter because
 * the handler dispatches on them.
 */
using Parkway.Game.Hud;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class HudBuilderTests
{
    [Fact]
    public void Every_object_the_display_holds_is_wired_and_every_panel_button_carries_its_dispatch_name()
    {
        var f = HudFixture.Open();
        var h = f.Handler;
        // GetFields returns public fields, so a new public instance field on the handler is
        // covered at once and fails here until the builder sets it.
        foreach (var field in typeof(UI_handlerScript).GetFields())
        {
            if (field.IsStatic) continue;
            Assert.True(field.GetValue(h) != null, field.Name + " is not wired");
        }
        Assert.All(h.soundButton, s => Assert.NotNull(s));
        Assert.NotNull(h.go_CarControls!.GetComponent<Canvas>());
        Assert.NotNull(h.go_instruction!.GetComponent<PopUpAnimationEffects>());

        // The search includes inactive children, since the panels are hidden at this point. Names
        // are compared exactly, including case.
        void HasButtons(GameObject panel, params string[] names)
        {
            foreach (var name in names)
            {
                var found = false;
                foreach (var b in panel.GetComponentsInChildren<Button>(true)) found |= b.Name == name;
                Assert.True(found, $"{panel.Name} has no button \"{name}\"");
            }
        }
        HasButtons(h.go_HUDbuttons!, "Pause", "Instruction");
        HasButtons(h.go_CarControls, "Drive", "Reverse");
        HasButtons(h.go_instruction, "Close");
        HasButtons(h._goPause!, "Resume", "Retry", "Home", "SoundOn");
        HasButtons(h.mg_LifeObj!, "Continue", "Close");
        HasButtons(h._goLevelfailed!, "Retry", "Home", "More");
        HasButtons(h.go_Levelcompleted!, "Retry", "Next", "Home", "Share");
        HasButtons(h.go_tutorial!, "OK");
        Assert.All(f.Hud.Tutorial.Arrows, a => Assert.False(a!.ActiveSelf));
    }

    [Theory]
    [InlineData("Gas")]
    [InlineData("Brake")]
    [InlineData("SteerLeft")]
    [InlineData("SteerRight")]
    public void A_finger_on_a_car_control_holds_its_flag_until_it_lifts(string control)
    {
        var f = HudFixture.Open();
        f.StartPlaying();
        f.Run(0.2f); // the instruction panel's sheet has gone
        var rect = f.Handler.go_CarControls!.Transform.Find(control)!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var centre = rect.Min + rect.Size * 0.5f;
        // Reads the flag afresh on each call, so the same function serves before and after the
        // release.
        bool Held() => control switch
        {
            "Gas" => OnScreenCarControls.Gas,
            "Brake" => OnScreenCarControls.Brake,
            "SteerLeft" => OnScreenCarControls.SteerLeft,
            _ => OnScreenCarControls.SteerRight,
        };

        // The pointer change takes effect when the next frame runs, hence one frame after the
        // press and one after the release.
        Input.SetPointer(centre, true);
        Engine.Frame(HudFixture.Dt);
        Assert.True(Held());
        Input.SetPointer(centre, false);
        Engine.Frame(HudFixture.Dt);
        Assert.False(Held());
    }
}
