/*
 * Boots an autoplay run over levels 4 to 6, steps frames until the game asks to exit, and then
 * reads the session's result lines and the saved progress.
 */
using Parkway.Content;
using Parkway.Content.Autoplay;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Scenarios;

public sealed class AutoplayProgressTests
{
    /// <summary>Completing level 5 opens level 6 and, with it, the second car; the run keeps that progress.</summary>
    [Fact]
    public void ARunOfLevelsEarnsItsUnlocksAndTheCarMilestoneOnTheWay()
    {
        // Static state outlives a test within the process, so it is reset before the boot.
        StaticVAriables.ResetToDefaults();
        ExitWatch.Listen();
        GameSetup.Boot(new GameOptions { Headless = true, Autoplay = true, LevelFrom = 4, LevelTo = 6 });
        // All three levels share this budget of 36,000 frames, ten minutes at 60 a second.
        Assert.True(HeadlessRunner.RunUntil(() => ExitWatch.Requested, 60 * 600));
        var session = GameObject.FindObjectOfType<AutoplaySession>()!;
        Assert.Equal(3, session.Lines.Count);
        Assert.All(session.Lines, l => Assert.Contains(": completed", l));
        // Completing a level opens the next, so finishing 6 leaves 7.
        Assert.Equal(7, PrefsStore.GetInt("UnlockedLevels"));
        Assert.Equal(2, PrefsStore.GetInt("UnlockedCar"));
        Assert.Equal("Unlock", PrefsStore.GetString("c2"));
        Assert.True(PrefsStore.HasKey("BestScoreLevel4") && PrefsStore.HasKey("BestScoreLevel6"));
        Assert.Equal(0, ExitWatch.Code);
    }
}
