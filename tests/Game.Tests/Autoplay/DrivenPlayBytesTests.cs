using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Autoplay;

/// <summary>
/// Real play allocates nothing, physics included: the built-in driver drives the busiest
/// levels (City1 25's traffic; Village1 24's six AI cars, save points, checkpoints and their
/// arrows, the minimap's targets coming and going; Village1 22) after a first drive of each in
/// the same process.
/// </summary>
public sealed class DrivenPlayBytesTests
{
    private const float Dt = 1f / 60f;
    private const int WarmUpFrames = 300;

    [Theory]
    [InlineData(SceneNames.City, 25)]
    [InlineData(SceneNames.Village, 24)]
    [InlineData(SceneNames.Village, 22)]
    public void A_driven_level_after_its_warm_up_allocates_nothing(string world, int level)
    {
        Drive(world, level, out _);
        Drive(world, level, out var bytes);
        Assert.True(bytes == 0, $"driving {world} level {level} allocated {bytes} bytes after its warm-up");
    }

    private static void Drive(string world, int level, out long allocated)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-driven-bytes-" + Guid.NewGuid().ToString("N"));
        DriverBoot.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level, Autoplay = true });
        var played = 0;
        allocated = 0;
        for (var i = 0; i < 60 * 400; i++)
        {
            var inPlay = InPlay(world);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Frame(Dt);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (played > 0 && StaticVAriables.mGameState is eGAME_STATE.LevelComplete or eGAME_STATE.LevelFailed) break;
            if (!inPlay || !InPlay(world) || ++played <= WarmUpFrames) continue;
            allocated += bytes;
        }
        Assert.Equal(eGAME_STATE.LevelComplete, StaticVAriables.mGameState);
        Assert.True(played > 3_000, $"only {played} frames of play");
        Assert.Equal(0, Engine.ExceptionCount);
        Directory.Delete(dir, recursive: true);
    }

    private static bool InPlay(string world) =>
        SceneManager.ActiveScene.Name == world && StaticVAriables.mGameState == eGAME_STATE.GamePlay;
}
