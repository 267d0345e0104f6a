using Parkway.Content;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class StartOptionsTests
{
    [Theory]
    [InlineData("Nope", null, "Boot", "is not in the build")]
    [InlineData(null, 99, "Boot", "is not a level of the game")]
    [InlineData("menuscene", null, "MenuScene", null)]
    public void A_start_that_names_nothing_in_the_build_says_so_and_opens_the_game(string? scene, int? level, string opened, string? logged)
    {
        Debug.Recent.Clear();
        var data = Path.Combine(Path.GetTempPath(), "parkway-start-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { DataDir = data, Headless = true, Scene = scene, Level = level });
        Assert.Equal(opened, SceneManager.ActiveScene.Name);
        if (logged != null) Assert.Contains(Debug.Recent, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains(logged));
        else Assert.DoesNotContain(Debug.Recent, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
