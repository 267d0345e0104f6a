/*
 * Runs the bench harness's own classes with small budgets: a soak of level 1 played twice, and
 * random input from two fixed seeds, followed by checks that the store, menu and level still
 * respond.
 */
using Parkway.Bench.Quality;
using Xunit;

namespace Parkway.Game.Tests.Quality;

/// <summary>Short forms of the soak and the random-input run; the bench harness runs the long ones.</summary>
public sealed class SoakAndRandomInputTests
{
    [Fact]
    public void BuiltInDriverPlaysTheFirstLevelTwiceInOneProcessWithoutFaults()
    {
        // Each pass may take 8,400 frames, which is 140 seconds at 60 frames a second.
        var passes = SoakRun.Run(1, 1, passes: 2, maxFramesPerPass: 60 * 140, say: _ => { });
        Assert.All(passes, p =>
        {
            Assert.Equal(1, p.Completed);
            Assert.Equal(0, p.Exceptions);
            Assert.True(p.HeapBytes > 0);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomInputLeavesNoFaultAndEveryScreenStillAnswers(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "parkway-random-" + Guid.NewGuid().ToString("N"));
        var run = new RandomInputRun(seed);
        Assert.Equal(0, run.Run(4_000, folder));
        // Rules out an empty pass, where the input never left the first screen.
        Assert.True(run.SceneSwitches > 0);
        // These checks answer null when they find nothing wrong.
        Assert.Null(QualityChecks.StoreStillReads(folder));
        Assert.Null(QualityChecks.MenuStillLeadsToLevelSelection());
        Assert.Null(QualityChecks.LevelStillPauses(1, "City1"));
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
