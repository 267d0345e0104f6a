/*
 * Checks which frames FrameTimer counts: none while a new scene settles, a fresh start when play
 * begins, and steady bytes without pauses. Frames are fed as Begin and End pairs, and End's result
 * says whether the frame was counted.
 */
namespace Parkway.Desktop.Tests;

public sealed class FrameTimerTests
{
    private static bool Frame(FrameTimer timer, Scene scene, bool playing)
    {
        timer.Begin();
        return timer.End(scene, playing);
    }

    [Fact]
    public void A_level_is_measured_from_the_start_of_play_and_a_new_scene_settles_first()
    {
        EngineContext.Start();
        var level = SceneManager.ActiveScene;
        var timer = new FrameTimer();
        // The scene's first frame is in play until its mission panel stops it.
        Assert.False(Frame(timer, level, playing: true));
        // Starts at 1 because the playing frame above already used up one of the settling frames.
        for (var i = 1; i < FrameTimer.SettleFrames; i++) Assert.False(Frame(timer, level, playing: false));
        for (var i = 0; i < 20; i++) Assert.True(Frame(timer, level, playing: false));
        Assert.Equal(20, timer.Samples);
        var before = timer.SceneChanges;
        // START: the panel's frames are dropped and play's own count at once.
        Assert.True(Frame(timer, level, playing: true));
        // The 20 panel samples are gone and this frame is the first of the new count.
        Assert.Equal(1, timer.Samples);
        Assert.Equal(before + 1, timer.SceneChanges);
        // A pause and its resume are play too.
        Assert.True(Frame(timer, level, playing: false));
        Assert.True(Frame(timer, level, playing: true));
        Assert.Equal(3, timer.Samples);
        Assert.Equal(before + 1, timer.SceneChanges);

        EngineContext.Start();
        var next = SceneManager.ActiveScene;
        Assert.NotSame(level, next);
        // Play does not shorten the settling of a new scene: SettleFrames frames are refused, and
        // the next is sample 1.
        for (var i = 0; i < FrameTimer.SettleFrames; i++) Assert.False(Frame(timer, next, playing: true));
        Assert.True(Frame(timer, next, playing: true));
        Assert.Equal(1, timer.Samples);
    }

    [Fact]
    public void Steady_bytes_leave_out_the_level_end_and_a_pause_but_not_a_menu()
    {
        EngineContext.Start();
        var level = SceneManager.ActiveScene;
        var timer = new FrameTimer();
        // The <= runs one frame past settling, so play begins on a scene already being measured.
        for (var i = 0; i <= FrameTimer.SettleFrames; i++) Frame(timer, level, playing: false);
        var played = FrameTimer.SteadyAfter + 400;
        for (var i = 0; i < played; i++) Frame(timer, level, playing: true);
        // A pause, the level's end and its panel: a store write's worth of bytes each frame.
        for (var i = 0; i < 100; i++)
        {
            timer.Begin();
            // KeepAlive stops the JIT from removing the otherwise unused array.
            GC.KeepAlive(new byte[4096]);
            timer.End(level, playing: false);
        }
        var (bytes, frames) = timer.SteadyBytes();
        // Of SteadyAfter + 400 played frames the first SteadyAfter are left out, so 400 remain.
        Assert.Equal(played - FrameTimer.SteadyAfter, frames);
        Assert.True(bytes < 4096, $"{bytes} bytes counted as steady");

        EngineContext.Start();
        var menu = SceneManager.ActiveScene;
        for (var i = 0; i <= FrameTimer.SettleFrames + FrameTimer.SteadyAfter + 10; i++) Frame(timer, menu, playing: false);
        // The loop runs SettleFrames + SteadyAfter + 11 frames, which leaves 11 steady ones though
        // the menu is never in play.
        Assert.Equal(11, timer.SteadyBytes().Frames);
    }
}
