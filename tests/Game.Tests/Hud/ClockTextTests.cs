/*
 * Checks that ClockText.For pads to two digits, lets minutes outgrow them (123 and 5 give 123:05)
 * and returns the same string instance for a repeated time.
 */
using Parkway.Game.Hud;
using Xunit;

namespace Parkway.Game.Tests.Hud;

public sealed class ClockTextTests
{
    [Theory]
    [InlineData(0, 1, "00:01")]
    [InlineData(1, 0, "01:00")]
    [InlineData(9, 59, "09:59")]
    [InlineData(10, 0, "10:00")]
    [InlineData(123, 5, "123:05")]
    public void TheTimerReadsMinutesAndSecondsEitherSideOfTheCache(int minutes, int seconds, string shown)
    {
        Assert.Equal(shown, ClockText.For(minutes, seconds));
        Assert.Same(ClockText.For(0, 1), ClockText.For(0, 1));
    }
}
