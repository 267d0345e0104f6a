using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;

namespace Parkway.Bench;

/// <summary>
/// What real play allocates headless: the built-in driver drives the busiest levels past their
/// triggers, save points, lights and the tailing gauge, and the figure is the bytes a frame of
/// play allocates after the warm-up frames (the game's scripts and the driver together). Each
/// level is driven once unmeasured first, so first uses and the background compiler's work
/// fall in that pass. Only frames that begin and end in play count, up to the level's end: the
/// end writes the store and opens its panel, which are not steady costs.
/// </summary>
internal static class DrivenPlayBench
{
    private const float Dt = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MaxFrames = 60 * 240;

    public static void Run(Action<string, double, string> report)
    {
        Drive(report, SceneNames.City, 25);
        Drive(report, SceneNames.Village, 24);
        Drive(report, SceneNames.Village, 22);
    }

    private static void Drive(Action<string, double, string> report, string group, int level)
    {
        Measure(static (_, _, _) => { }, group, level);
        Thread.Sleep(500);
        Measure(report, group, level);
    }

    private static void Measure(Action<string, double, string> report, string group, int level)
    {
        Debug.Quiet = true;
        var folder = LevelEntry.FreshFolder("driven");
        DriverBoot.Boot(new GameOptions { Headless = true, DataDir = folder, Autoplay = true, Level = level });
        var played = 0;
        var measured = 0;
        long allocated = 0;
        for (var i = 0; i < MaxFrames; i++)
        {
            var inPlay = InPlay(group);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Frame(Dt);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (played > 0 && Ended(group)) break;
            // A hint panel between stretches of play stops the clock; its frames are not play.
            if (!inPlay || !InPlay(group)) continue;
            if (++played <= WarmUpFrames) continue;
            measured++;
            allocated += bytes;
        }
        if (measured == 0) throw new InvalidOperationException($"level {level} of {group} was never driven past its warm-up ({played} frames of play, {SceneManager.ActiveScene.Name}, {StaticVAriables.mGameState})");
        report($"play.{group}.L{level}.driven.frames", measured, "frames");
        report($"play.{group}.L{level}.driven.alloc", (double)allocated / measured, "bytes/frame");
        EngineContext.Start();
        PlayBench.TryDelete(folder);
    }

    private static bool Ended(string group) =>
        SceneManager.ActiveScene.Name != group
        || StaticVAriables.mGameState is eGAME_STATE.LevelComplete or eGAME_STATE.LevelFailed;

    private static bool InPlay(string group) =>
        SceneManager.ActiveScene.Name == group && StaticVAriables.mGameState == eGAME_STATE.GamePlay;
}
