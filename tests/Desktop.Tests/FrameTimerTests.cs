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
        for (var i = 1; i < FrameTimer.SettleFrames; i++) Assert.False(Frame(timer, level, playing: false));
        for (var i = 0; i < 20; i++) Assert.True(Frame(timer, level, playing: false));
        Assert.Equal(20, timer.Samples);
        var before = timer.SceneChanges;
        // START: the panel's frames are dropped and play's own count at once.
        Assert.True(Frame(timer, level, playing: true));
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
        for (var i = 0; i < FrameTimer.SettleFrames; i++) Assert.False(Frame(timer, next, playing: true));
        Assert.True(Frame(timer, next, playing: true));
        Assert.Equal(1, timer.Samples);
    }
}
