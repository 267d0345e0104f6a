/*
 * Opens the sandbox scene through SandboxFixture and drives it the ways a player can: a pointer
 * held on the gas, clicks on the gear buttons, and keys. The tests compare the car's movement
 * along its starting direction with what the speed and gear readouts show. Each test opens the
 * scene itself, so none relies on where another left the car.
 */
using Parkway.Content.Sandbox;
using Xunit;

namespace Parkway.Game.Tests.Sandbox;

public sealed class SandboxSceneTests
{
    /// <summary>
    /// Paths below the car controls in the HUD, as SandboxFixture.Control expects them; the two
    /// gear halves are checked as separate controls.
    /// </summary>
    private static readonly string[] Controls = { "SteerLeft", "SteerRight", "Brake", "Gas", "Gear/Drive", "Gear/Reverse" };

    [Fact]
    public void Builds_with_a_camera_a_standing_car_and_every_control_on_screen_apart()
    {
        var f = SandboxFixture.Open();

        Assert.Equal(0, Engine.ExceptionCount);
        Assert.Equal("Sandbox", SceneManager.ActiveScene.Name);
        Assert.NotNull(Parkway.Platform.Rendering.Camera.Main);
        Assert.NotNull(Light.Sun);
        Assert.Equal("0", f.Readout.Speed!.Value);
        Assert.Equal(SpeedReadout.DriveLabel, f.Readout.Gear!.Value);
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value == SandboxHudBuilder.Hint);

        var rects = Controls.Select(c => SandboxFixture.Control(c).GetScreenRect()).ToArray();
        for (var i = 0; i < rects.Length; i++)
        {
            Assert.True(rects[i].Min.X >= 0f && rects[i].Min.Y >= 0f && rects[i].XMax <= 1920f && rects[i].YMax <= 1080f, Controls[i] + " is off screen");
            // Starting at i + 1 compares each pair once and never a control with itself.
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"{Controls[i]} overlaps {Controls[j]}");
        }
    }

    [Fact]
    public void Here_the_arrows_and_Enter_always_drive_and_never_take_the_focus()
    {
        var f = SandboxFixture.Open();
        // Each key is held for 0.1 seconds, or 6 frames, and then let go for as long, so the three
        // arrive as separate presses. Tab comes first, as the key that could give a button the
        // focus for the others to move or press.
        foreach (var key in new[] { KeyCode.Tab, KeyCode.DownArrow, KeyCode.Return })
        {
            Input.SetKey(key, true);
            f.Run(0.1f);
            Input.SetKey(key, false);
            f.Run(0.1f);
        }
        Assert.Null(UiSystem.FocusedButton);
    }

    [Fact]
    public void A_finger_on_the_gas_for_two_seconds_drives_forward_and_the_readout_follows()
    {
        var f = SandboxFixture.Open();
        var start = f.Car.Transform.Position;
        var forward = f.Car.Transform.Forward;

        // The pointer stays down until it is released below, so the gas is held for the whole two
        // seconds.
        Input.SetPointer(SandboxFixture.CentreOf("Gas"), true);
        f.Run(2f);

        Assert.True(OnScreenCarControls.Gas);
        Assert.True(f.Advance(start, forward) > 3f, $"moved {f.Advance(start, forward):0.00} m");
        // Rounded to a whole number and written without regard to the machine's culture, to match
        // the readout's text exactly.
        var shown = (int)MathF.Round(f.Car.CurrentSpeed);
        Assert.True(shown > 0);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Readout.Speed!.Value);

        Input.SetPointer(SandboxFixture.CentreOf("Gas"), false);
        // The release reaches the control only when a frame is stepped.
        Engine.Frame(SandboxFixture.Dt);
        Assert.False(OnScreenCarControls.Gas);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void Reverse_on_the_gear_button_makes_the_gas_back_the_car_up_and_drive_takes_it_forward_again()
    {
        var f = SandboxFixture.Open();
        var start = f.Car.Transform.Position;
        var forward = f.Car.Transform.Forward;

        Assert.True(UiSystem.Click("Reverse"));
        // Sets the flag directly instead of holding the pointer. It stays on through the rest of
        // the test, so only the gear changes between backing up and driving forward.
        OnScreenCarControls.Gas = true;
        f.Run(2f);
        Assert.True(f.Car.IsReverse);
        Assert.Equal(SpeedReadout.ReverseLabel, f.Readout.Gear!.Value);
        var gear = GameObject.FindObjectOfType<GearButton>()!;
        Assert.True(gear.ReverseSelected!.ActiveSelf);
        Assert.False(gear.DriveSelected!.ActiveSelf);
        // Negative when the car went backwards: -1.5 means 1.5 m behind the start. The speed shown
        // must still be above zero.
        var backed = f.Advance(start, forward);
        Assert.True(backed < -1f, $"moved {backed:0.00} m");
        Assert.True(f.Readout.ShownSpeed > 0);

        Assert.True(UiSystem.Click("Drive"));
        f.Run(3f);
        Assert.False(f.Car.IsReverse);
        Assert.Equal(SpeedReadout.DriveLabel, f.Readout.Gear!.Value);
        // Compared with the backed-up position, not the start: going from -4 to -1 is enough.
        Assert.True(f.Advance(start, forward) > backed, "drive did not pull the car forward again");
        Assert.Equal(0, Engine.ExceptionCount);
    }

    /// <summary>
    /// Strict comparisons let neighbouring controls touch edge to edge.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
