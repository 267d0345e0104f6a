using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Autoplay;

/// <summary>
/// Real play allocates nothing in the game's scripts: the built-in driver drives Village1
/// level 24 (six AI cars, save points, checkpoints and their arrows, the minimap's targets
/// coming and going) after a first drive of it in the same process.
/// </summary>
public sealed class DrivenPlayBytesTests
{
    private const float Dt = 1f / 60f;
    private const int WarmUpFrames = 300;

    // The physics library's contact pool still grows by a pair or two in a drive (264 bytes
    // each); one save point's log line or one new minimap marker is more than this alone.
    private const long AllowedBytes = 1_100;

    [Fact]
    public void A_driven_level_after_its_warm_up_allocates_nothing_beyond_the_contact_pool()
    {
        Drive(24, out _);
        Drive(24, out var bytes);
        Assert.True(bytes <= AllowedBytes, $"driving Village1 level 24 allocated {bytes} bytes after its warm-up");
    }

    private static void Drive(int level, out long allocated)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-driven-bytes-" + Guid.NewGuid().ToString("N"));
        DriverBoot.Boot(new GameOptions { DataDir = dir, Headless = true, Level = level, Autoplay = true });
        var played = 0;
        allocated = 0;
        for (var i = 0; i < 60 * 400; i++)
        {
            var inPlay = InPlay();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Frame(Dt);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (played > 0 && StaticVAriables.mGameState is eGAME_STATE.LevelComplete or eGAME_STATE.LevelFailed) break;
            if (!inPlay || !InPlay() || ++played <= WarmUpFrames) continue;
            allocated += bytes;
        }
        Assert.Equal(eGAME_STATE.LevelComplete, StaticVAriables.mGameState);
        Assert.True(played > 3_000, $"only {played} frames of play");
        Assert.Equal(0, Engine.ExceptionCount);
        Directory.Delete(dir, recursive: true);
    }

    private static bool InPlay() =>
        SceneManager.ActiveScene.Name == SceneNames.Village && StaticVAriables.mGameState == eGAME_STATE.GamePlay;
}
