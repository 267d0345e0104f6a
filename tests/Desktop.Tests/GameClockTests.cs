namespace Parkway.Desktop.Tests;

public sealed class GameClockTests
{
    [Fact]
    public void The_game_never_sees_the_time_of_frames_that_were_not_its_own()
    {
        var clock = new GameClock();
        // The first frame's time is the boot's: play starts at a plain frame.
        Assert.Equal(1f / 60f, clock.Next(2.5f));
        Assert.Equal(0.016f, clock.Next(0.016f));
        // The bench replayed frames after a game frame of 17 ms; the window's last swap-to-swap
        // time is then a replayed frame's, and the time they took is in no frame of the game's.
        clock.SkipOtherFrames(0.017f);
        Assert.Equal(0.017f, clock.Next(0.009f));
        // The frame after is the game's own again.
        Assert.Equal(0.018f, clock.Next(0.018f));
        Assert.Equal(0.015f, clock.Next(0.015f));
    }
}
