using Parkway.Content;
using Parkway.Content.Autoplay;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.World;

/// <summary>The built-in driver plays the red-light drive, the passenger run and the tail through to the end.</summary>
public sealed class TrafficLevelsDrivenTests
{
    [Fact]
    public void RedLightsPassengerAndTailLevelsAreCompletedByTheBuiltInDriver()
    {
        StaticVAriables.ResetToDefaults();
        ExitWatch.Listen();
        GameSetup.Boot(new GameOptions { Headless = true, Autoplay = true, LevelFrom = 7, LevelTo = 9 });
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 400));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.Equal(3, session.Lines.Count);
        Assert.All(session.Lines, line => Assert.Contains(": completed", line));
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
