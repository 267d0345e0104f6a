/*
 * Has the built-in driver play single city levels from a clean start, each in its own data folder.
 * Static state is reset and the exit watch set up before the boot; the run ends when the game
 * requests its exit.
 */
using Parkway.Content;
using Parkway.Content.Autoplay;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Scenarios;

public sealed class CityLevelsDriverTests
{
    private static string FreshFolder() => Path.Combine(Path.GetTempPath(), "parkway-citylevels-" + Guid.NewGuid().ToString("N"));

    /// <summary>A bay beside a parked car, checkpoints past red lights, two bays between parked cars, a tail with a clock.</summary>
    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(25)]
    public void BuiltInDriverCompletesTheLevelWithTimeToSpare(int level)
    {
        StaticVAriables.ResetToDefaults();
        ExitWatch.Listen();
        GameSetup.Boot(new GameOptions { DataDir = FreshFolder(), Headless = true, Level = level, Autoplay = true });
        // The limit is 18,000 frames, five minutes of play; a level that never finishes fails
        // here, before its result line is read.
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 300));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.StartsWith($"level {level}: completed", session.Lines[0]);
        Assert.Equal(0, ExitWatch.Code);
        Assert.True(PrefsStore.HasKey("BestScoreLevel" + level));
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
