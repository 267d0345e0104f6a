/*
 * Checks the frame counter's numbers and the F3 switch that shows its label. The counter tests
 * step 0.25 s frames, so a full second holds four of them and the expected text can be worked out
 * by hand. Each test builds its own canvas and label, and the F3 test drives the switch through
 * simulated key states.
 */
using Xunit;
using Parkway.Game.Hud;

namespace Parkway.Game.Tests.Widgets;

public sealed class FrameCounterTests
{
    [Fact]
    public void Counts_frames_per_second_of_game_time_and_stands_still_while_time_is_frozen()
    {
        Text? label = null;
        WidgetScene.Load(() =>
        {
            var canvas = UiBuilder.Canvas("Ui", 0);
            label = UiBuilder.Text("Fps", canvas.Transform, Vector2.One, Vector2.Zero, new Vector2(200f, 50f), "", 30f, Color.White);
            label.GameObject.AddComponent<FPS_count>().mText_fpsDisplay = label;
        });

        Engine.Frame(0.25f);
        Assert.Equal("FPS: 1", label!.Value);
        for (var i = 0; i < 4; i++) Engine.Frame(0.25f);
        Assert.Equal("FPS: 4", label.Value);

        Time.TimeScale = 0f;
        // Frozen frames leave the label alone but are still counted: the next update shows these
        // 30 plus the 4 that follow, 34.
        for (var i = 0; i < 30; i++) Engine.Frame(0.25f);
        Assert.Equal("FPS: 4", label.Value);

        Time.TimeScale = 1f;
        for (var i = 0; i < 4; i++) Engine.Frame(0.25f);
        Assert.Equal("FPS: 34", label.Value);
    }

    [Fact]
    public void A_hidden_counter_leaves_its_label_alone_and_shows_the_count_as_soon_as_it_is_shown()
    {
        Text? label = null;
        WidgetScene.Load(() =>
        {
            var canvas = UiBuilder.Canvas("Ui", 0);
            label = UiBuilder.Text("Fps", canvas.Transform, Vector2.One, Vector2.Zero, new Vector2(200f, 50f), "", 30f, Color.White);
            label.GameObject.AddComponent<FPS_count>().mText_fpsDisplay = label;
            label.Enabled = false;
        });

        // Two seconds pass unseen, and the ninth frame then shows 4 rather than 9, so the count
        // did not pile up while hidden.
        for (var i = 0; i < 8; i++) Engine.Frame(0.25f);
        Assert.Equal("", label!.Value);

        label.Enabled = true;
        Engine.Frame(0.25f);
        Assert.Equal("FPS: 4", label.Value);
    }

    [Fact]
    public void F3_shows_and_hides_the_counter_which_starts_hidden()
    {
        Text? label = null;
        // Shown is static and outlives a scene, so it is cleared before the scene is built.
        FpsToggle.Shown = false;
        WidgetScene.Load(() =>
        {
            var canvas = UiBuilder.Canvas("Ui", 0);
            label = UiBuilder.Text("Fps", canvas.Transform, Vector2.One, Vector2.Zero, new Vector2(200f, 50f), "", 30f, Color.White);
            canvas.GameObject.AddComponent<FpsToggle>().Label = label;
        });
        Engine.Frame(0.02f);
        Assert.False(label!.Enabled);

        Input.SetKey(KeyCode.F3, true);
        Engine.Frame(0.02f);
        Assert.True(label.Enabled);
        // The release needs a frame of its own; otherwise the key would look held down and the
        // second press would not register as new.
        Input.SetKey(KeyCode.F3, false);
        Engine.Frame(0.02f);
        Input.SetKey(KeyCode.F3, true);
        Engine.Frame(0.02f);
        Input.SetKey(KeyCode.F3, false);
        Assert.False(label.Enabled);
    }
}
