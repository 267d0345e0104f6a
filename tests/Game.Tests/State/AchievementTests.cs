/*
 * Checks the achievement hooks of AchivementHandlerScript through the debug log, the only output
 * these tests read from it. Each test calls Fresh first, which empties the log and loads a
 * one-scene engine, then sets saved or static state, calls the hooks and counts matching log lines
 * with Reports. The order matters, because lines left from an earlier run would be counted too.
 */
using Parkway.Game.Services;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.State;

public sealed class AchievementTests
{
    /// <summary>
    /// Compares only the end of each line, so whatever the log puts before the achievement text
    /// does not matter.
    /// </summary>
    private static int Reports(string achievement) => Debug.Recent.Count(l => l.EndsWith("Achievement: " + achievement));

    private static void Fresh(bool withHandler)
    {
        Debug.Recent.Clear();
        EngineContext.Start(new[] { SceneBuilder.FromAction("Fixture", () =>
        {
            if (withHandler) new GameObject("Achievements").AddComponent<AchivementHandlerScript>();
        }) });
        Engine.LoadSceneNow("Fixture");
    }

    [Theory]
    [InlineData(5, 1, 0, 0)]
    [InlineData(12, 1, 1, 0)]
    [InlineData(20, 1, 1, 1)]
    public void LevelHooksReportWhatTheLevelCountHasReached(int unlocked, int fifth, int twelfth, int twentieth)
    {
        Fresh(withHandler: true);
        PrefsStore.SetInt("UnlockedLevels", unlocked);
        var h = AchivementHandlerScript.Instance!;
        h.UnLockAllLevels();
        h.UnlockFifithLevel();
        h.UnlockTwelthLevel();
        h.UnlockTwentythLevel();
        Assert.Equal(1, Reports("all levels"));
        Assert.Equal(fifth, Reports("level 5 reached"));
        Assert.Equal(twelfth, Reports("level 12 reached"));
        Assert.Equal(twentieth, Reports("level 20 reached"));
    }

    [Fact]
    public void StreakAndLastLevelHooksFollowTheGameState()
    {
        Fresh(withHandler: true);
        var h = AchivementHandlerScript.Instance!;
        // The hook runs at a count of 2 and again at 3, and a single report is expected from the
        // two calls.
        AchivementHandlerScript._ThreeStarCount = 2;
        h.ThreeStarContinuesly();
        AchivementHandlerScript._ThreeStarCount = 3;
        h.ThreeStarContinuesly();
        StaticVAriables._iCurrentLevel = 25;
        StaticVAriables._iStarNo = 2;
        h.ThreeStarOnLastLevel();
        StaticVAriables._iStarNo = 3;
        h.ThreeStarOnLastLevel();
        Assert.Equal(1, Reports("three levels in a row with three stars"));
        Assert.Equal(1, Reports("three stars on the last level"));
        // The count is static, so it is set back to 0 to keep it from reaching later tests.
        AchivementHandlerScript._ThreeStarCount = 0;
    }

    [Fact]
    public void TheHandlerIsFoundLazilyAndForgottenWithItsScene()
    {
        Fresh(withHandler: true);
        var first = AchivementHandlerScript.Instance;
        Assert.NotNull(first);
        Assert.Same(first, AchivementHandlerScript.Instance);
        Fresh(withHandler: false);
        Assert.Null(AchivementHandlerScript.Instance);
    }
}
