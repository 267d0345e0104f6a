/*
 * Boots headless with a level number and follows it from the loading screen to the world that
 * holds the level. Boot must leave the loading scene active, and only after the runner has
 * advanced is the target scene checked.
 */
using Parkway.Content;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Content;

/// <summary>--level opens the level's world through the loading screen.</summary>
public sealed class LevelOptionTests
{
    private static GameOptions Options(int? level) =>
        new() { DataDir = Path.Combine(Path.GetTempPath(), "parkway-content-" + Guid.NewGuid().ToString("N")), Headless = true, Level = level };

    [Theory]
    [InlineData(7, "City1", 7)]
    [InlineData(25, "City1", 25)]
    [InlineData(4, "Village1", 4)]
    public void LevelOptionSetsTheCurrentLevelAndOpensItsWorldWhenBuilt(int level, string scene, int current)
    {
        GameSetup.Boot(Options(level));
        Assert.Equal(SceneNames.Loading, SceneManager.ActiveScene.Name);
        // The result is ignored: if the 600 limit runs out, the scene check below fails.
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name != SceneNames.Loading, 600);
        Assert.Equal(current, StaticVAriables._iCurrentLevel);
        Assert.Equal(scene.Length == 0 ? SceneNames.Loading : scene, SceneManager.ActiveScene.Name);
        if (scene.Length == 0) Assert.Contains(Debug.Recent, l => l.Contains("not built yet", StringComparison.Ordinal));
    }
}
