using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Autoplay;

/// <summary>The built-in driver plays each level from a fresh store through the real rules, and the result is saved.</summary>
public sealed class EveryLevelDriverTests
{
    public static TheoryData<int> AllLevels()
    {
        var levels = new TheoryData<int>();
        for (var level = 1; level <= 25; level++) levels.Add(level);
        return levels;
    }

    /// <summary>The level count at which each car is earned, and the key that says so.</summary>
    private static readonly Dictionary<int, (int Car, string Key)> CarMilestones = new()
    {
        [6] = (2, SavedKeys.Car2),
        [11] = (3, SavedKeys.Car3),
        [16] = (4, SavedKeys.Car4),
        [21] = (5, SavedKeys.Car5),
    };

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void BuiltInDriverCompletesTheLevelAndItIsSaved(int level)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-every-level-" + Guid.NewGuid().ToString("N"));
        ExitWatch.Listen();
        DriverBoot.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level, Autoplay = true });
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 400));

        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.StartsWith($"level {level}: completed", Assert.Single(session.Lines));
        Assert.Equal(0, ExitWatch.Code);
        Assert.Equal(eGAME_STATE.LevelComplete, StaticVAriables.mGameState);
        Assert.True(PrefsStore.HasKey("BestScoreLevel" + level));
        // The next level opens, and a level that opens a milestone count earns its car.
        var unlocked = PrefsStore.GetInt(SavedKeys.UnlockedLevels);
        if (level < 25) Assert.Equal(level + 1, unlocked);
        if (CarMilestones.TryGetValue(unlocked, out var milestone))
        {
            Assert.Equal(milestone.Car, PrefsStore.GetInt(SavedKeys.UnlockedCar));
            Assert.Equal(SavedKeys.Unlock, PrefsStore.GetString(milestone.Key));
        }
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
