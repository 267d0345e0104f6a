using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;
using Parkway.Game.World;
using Xunit;

namespace Parkway.Game.Tests.Autoplay;

public sealed class FairDriverTests
{
    /// <summary>Where the player's car stands after a fixed stretch of fair driving on level 7 (lights and traffic).</summary>
    private static Vector3 PositionAfterDriving(int seed, int frames)
    {
        ExitWatch.Listen();
        DriverBoot.Boot(new GameOptions { Headless = true, Autoplay = true, Fair = true, Seed = seed, Level = 7 });
        Assert.True(HeadlessRunner.RunUntil(
            () => StaticVAriables.mGameState == eGAME_STATE.GamePlay && GameObject.FindWithTag(Tags.Player) != null, 60 * 20));
        HeadlessRunner.Step(frames);
        return GameObject.FindWithTag(Tags.Player)!.Transform.Position;
    }

    [Fact]
    public void ASeedReplaysTheSameDriveAndAnotherSeedDrivesOtherwise()
    {
        var first = PositionAfterDriving(3, 900);
        var again = PositionAfterDriving(3, 900);
        var other = PositionAfterDriving(4, 900);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>Every level can be done with a player's eyes and hands, not only with the driver's inside knowledge.</summary>
    [Fact]
    public void TheFairDriverCompletesAllTwentyFiveLevels()
    {
        ExitWatch.Listen();
        DriverBoot.Boot(new GameOptions { Headless = true, Autoplay = true, Fair = true, Seed = 1, LevelFrom = 1, LevelTo = 25 });
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 60 * 60));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.Equal(25, session.Lines.Count);
        Assert.All(session.Lines, l => Assert.Contains(": completed", l));
        Assert.Equal(0, ExitWatch.Code);
        // One run keeps its progress from level to level: every level opened, every car earned, every best kept.
        Assert.Equal(25, PrefsStore.GetInt(SavedKeys.UnlockedLevels));
        Assert.Equal(5, PrefsStore.GetInt(SavedKeys.UnlockedCar));
        Assert.All(Enumerable.Range(1, 25), n => Assert.True(PrefsStore.HasKey("BestScoreLevel" + n), $"level {n}"));
    }

    [Fact]
    public void ALostTailingIsReportedAsSuchAtOnceNotAsATimeout()
    {
        ExitWatch.Listen();
        DriverBoot.Boot(new GameOptions { Headless = true, Autoplay = true, Fair = true, Level = 9 });
        Assert.True(HeadlessRunner.RunUntil(
            () => StaticVAriables.mGameState == eGAME_STATE.GamePlay && GameObject.FindWithTag(Tags.Player) != null, 60 * 20));
        HeadlessRunner.Step(120);
        // A reference distance far beyond the real one puts the player practically on the followed car's bumper.
        GameObject.FindWithTag(Tags.Player)!.GetComponent<AI_Followrscript>()!.mfMaxDistance = 1e5f;
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 3));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.Equal("level 9: failed tailing", Assert.Single(session.Lines));
        Assert.Equal(1, ExitWatch.Code);
    }
}
