/*
 * Checks what finishing a level writes: score, stars, best results, unlocked levels and unlocked
 * cars. Most tests go through Complete, which builds a level, lets the test prepare saved values,
 * fixes the time left and reports the single parking objective as done. Results are then read from
 * the static game state and from PrefsStore. The last test raises the same event while paused.
 */
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Level;

public sealed class CompletionTests
{
    /// <summary>Plays a one-parking level to its end with the given time left.</summary>
    private static LevelFixture Complete(int level, float left, Action? before = null)
    {
        var f = LevelFixture.Build(level, new[] { LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 90f) });
        before?.Invoke();
        LevelFixture.Frames(1);
        LevelManagerScript.GamePlayTimer = left;
        f.Manager.CarParkingfunction();
        return f;
    }

    [Fact]
    public void CompletingWritesTheResultsAndOpensTheNextLevel()
    {
        Complete(3, 47.9f);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
        Assert.Equal(4, PrefsStore.GetInt("UnlockedLevels"));
        // 47.9 seconds left count as 47 whole seconds, at 100 points each.
        Assert.Equal(4700, StaticVAriables._iScore);
        // 90 - 47.9 = 42.1 seconds used, which lies between a third (30) and half (45) of the
        // total and earns two stars.
        Assert.Equal(2, StaticVAriables._iStarNo);
        Assert.Equal(4700, PrefsStore.GetInt("BestScoreLevel3"));
        Assert.Equal(4700, StaticVAriables.iBestScore);
        Assert.Equal(2, PrefsStore.GetInt(SavedKeys.BestStarsPrefix + 3));
        Assert.False(PrefsStore.HasKey("UnlockedCar"));
    }

    [Fact]
    public void ALowerScoreKeepsTheBestAndShowsIt()
    {
        // 20 seconds left score 2000, below the stored 6000. The 70 seconds used are past half of
        // 90, hence the single star.
        Complete(3, 20f, () => PrefsStore.SetInt("BestScoreLevel3", 6000));
        Assert.Equal(2000, StaticVAriables._iScore);
        Assert.Equal(6000, PrefsStore.GetInt("BestScoreLevel3"));
        Assert.Equal(1, PrefsStore.GetInt(SavedKeys.BestStarsPrefix + 3));
        Assert.Equal(6000, StaticVAriables.iBestScore);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(1215752192)]
    public void AStoredBestNoPlayCouldEarnIsNotShownButTheStoreKeepsItsRule(int stored)
    {
        Complete(3, 20f, () => PrefsStore.SetInt("BestScoreLevel3", stored));
        Assert.Equal(2000, StaticVAriables.iBestScore);
        // Display and store follow different rules: the shown best drops an implausible stored
        // value, while the store keeps the larger number. A stored -1 becomes 2000, but
        // int.MaxValue stays.
        Assert.Equal(Math.Max(stored, 2000), PrefsStore.GetInt("BestScoreLevel3"));
    }

    [Theory]
    [InlineData(5, 2, "c2")]
    [InlineData(10, 3, "c3")]
    [InlineData(15, 4, "c4")]
    [InlineData(20, 5, "c5")]
    public void MilestonesUnlockTheNextCar(int level, int car, string carKey)
    {
        Complete(level, 50f, () =>
        {
            PrefsStore.SetInt("UnlockedLevels", level);
            // Starts at 5 so that the milestone is seen to overwrite the value, even with a lower
            // car: finishing level 5 sets it to 2.
            PrefsStore.SetInt("UnlockedCar", 5);
            PrefsStore.SetString(carKey, "Lock");
        });
        Assert.Equal(level + 1, PrefsStore.GetInt("UnlockedLevels"));
        Assert.Equal(car, PrefsStore.GetInt("UnlockedCar"));
        Assert.Equal("Unlock", PrefsStore.GetString(carKey));
        Assert.True(CarUnlockNotice.Take(), "the next page is to say the car opened");
    }

    [Fact]
    public void ReplayingAnyLevelAtAMilestoneStoresItAgain()
    {
        Complete(2, 50f, () =>
        {
            // Eleven unlocked levels is the count reached by finishing level 10, the milestone for
            // car 3. Replaying level 2 leaves the count alone, yet the milestone is applied again.
            PrefsStore.SetInt("UnlockedLevels", 11);
            PrefsStore.SetString("c3", "Unlock");
        });
        Assert.Equal(11, PrefsStore.GetInt("UnlockedLevels"));
        Assert.Equal(3, PrefsStore.GetInt("UnlockedCar"));
        Assert.Equal("Unlock", PrefsStore.GetString("c3"));
        Assert.False(CarUnlockNotice.Take(), "a car already open is no news");
    }

    [Fact]
    public void CompletingTheLastLevelLeavesTheLevelCountAlone()
    {
        // Level 25 is the last, so no 26th is opened, though its best score is still saved.
        Complete(25, 30f, () => PrefsStore.SetInt("UnlockedLevels", 25));
        Assert.Equal(25, PrefsStore.GetInt("UnlockedLevels"));
        Assert.Equal(3000, PrefsStore.GetInt("BestScoreLevel25"));
    }

    [Fact]
    public void NothingCompletesOutsidePlay()
    {
        var f = LevelFixture.Build(4, new[] { LevelFixture.Objective(eLEVEL_TYPE.Parking, 1, 90f) });
        StaticVAriables.mGameState = eGAME_STATE.Pause;
        f.Manager.CarParkingfunction();
        // The objective is struck off even while paused, but the completion that would save
        // progress and end play does not follow.
        Assert.Empty(f.Manager.RemainingObjectives);
        Assert.False(PrefsStore.HasKey("UnlockedLevels"));
        Assert.Equal(eGAME_STATE.Pause, StaticVAriables.mGameState);
    }
}
