using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>A player slow off the mark on a tailing level can still catch the followed car.</summary>
public sealed class SlowStartTailingTests
{
    [Fact]
    public void WaitingTwoSecondsAfterStartStillKeepsTheTail()
    {
        var car = WorldPlay.Start(9);
        var followed = GameObject.Find(ObjectNames.FollowedCarPath)!;
        WorldPlay.Pedals(0f, 0f, 0f);
        WorldPlay.Seconds(2f);

        // Then drive as a player would: on the throttle while far, off it when close.
        WorldPlay.Seconds(12f, () =>
        {
            var gap = Vector2.Distance(WorldPlay.Ground(car), WorldPlay.Ground(followed));
            WorldPlay.Pedals(gap > 16f ? 1f : 0f, gap < 10f ? 0.5f : 0f, 0f);
            return LevelFailure.Cause != FailCause.None;
        });
        WorldPlay.Pedals(0f, 0f, 0f);

        Assert.Equal(FailCause.None, LevelFailure.Cause);
    }
}
