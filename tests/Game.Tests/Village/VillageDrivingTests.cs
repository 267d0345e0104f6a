using Parkway.Content;
using Parkway.Content.Autoplay;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Village;

/// <summary>The built-in driver plays village levels through the real rules: one of each kind of objective.</summary>
public sealed class VillageDrivingTests
{
    [Theory]
    [InlineData(5)]  // parking between two cars
    [InlineData(10)] // tailing and timed together
    [InlineData(11)] // passenger from the farm to the square
    [InlineData(12)] // checkpoints over the second bridge, a light and two cars
    [InlineData(24)] // farm to farm through two red lights and the busiest traffic
    public void BuiltInDriverCompletesTheLevelInTime(int level)
    {
        StaticVAriables.ResetToDefaults();
        var dir = Path.Combine(Path.GetTempPath(), "parkway-village-drive-" + Guid.NewGuid().ToString("N"));
        ExitWatch.Listen();
        GameSetup.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level, Autoplay = true });
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 200));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.StartsWith($"level {level}: completed", session.Lines[0]);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
