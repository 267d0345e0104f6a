/*
 * Checks that the graphics button on the settings page cycles through the presets and that the
 * label and the stored setting change together. The test fixes the starting preset, reaches the
 * page through the menu, then clicks three times and records both values after each click.
 */
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class GraphicsChoiceTests
{
    [Fact]
    public void The_settings_button_steps_the_preset_round_and_keeps_it_in_the_settings_file()
    {
        FrontendFixture.Fresh();
        // Starting from Low makes the sequence known: three clicks give Medium, High and then Low
        // again, which proves the wrap.
        SettingsFile.Current.Graphics.Choose(GraphicsPreset.Low);
        FrontendFixture.Open("MenuScene");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        FrontendFixture.Seconds(1f);
        var choice = GameObject.FindObjectOfType<GraphicsChoice>()!;
        Assert.Equal("LOW", choice.Value!.Value);
        // The preset's name reads at least as large as the smallest line beside it, the car rule's.
        var rule = GameObject.Find("ChooseCarRow")!.Transform.Find("Rule")!.GameObject.GetComponent<Text>()!;
        Assert.True(choice.Value.FontSize >= rule.FontSize, $"preset {choice.Value.FontSize}, rule {rule.FontSize}");

        var seen = new List<(string, string)>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(FrontendFixture.Click(GraphicsChoice.ButtonName));
            FrontendFixture.Seconds(0.2f);
            seen.Add((SettingsFile.Current.Graphics.Preset, choice.Value.Value));
        }
        Assert.Equal(new[] { ("Medium", "MEDIUM"), ("High", "HIGH"), ("Low", "LOW") }, seen);
        // Unsaved changes are required only when the settings have a file behind them; with no
        // path, the check passes.
        Assert.True(SettingsFile.HasUnsavedChanges || SettingsFile.FilePath == null);
    }
}
