using Parkway.Content;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// A level opened from a fresh process, as a player's first one: boot, the loading screen's
/// wait and the world's build, frames paced at 60 a second as a window's are. It gives the
/// longest main-thread frame while loading and the work of the frames that build the world.
/// Run it before anything else warms the process.
/// </summary>
internal static class LoadBench
{
    private const int FrameMicroseconds = 16_667;
    private const int MaxFrames = 60 * 20;

    public static void Run(Action<string, double, string> report)
    {
        Run(report, "City1", 25);
    }

    private static void Run(Action<string, double, string> report, string world, int level)
    {
        Debug.Quiet = true;
        var folder = LevelEntry.FreshFolder("load");
        Parkway.Game.State.StaticVAriables.ResetToDefaults();
        var boot = Stopwatch.StartNew();
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = folder, Level = level });
        var bootMs = boot.Elapsed.TotalMilliseconds;
        double longest = 0, building = 0, waiting = 0;
        var frames = 0;
        var started = false;
        for (; frames < MaxFrames && SceneManager.ActiveScene.Name != world; frames++)
        {
            var t = Stopwatch.StartNew();
            Engine.Frame(1f / 60f);
            var ms = t.Elapsed.TotalMilliseconds;
            longest = Math.Max(longest, ms);
            // The build begins when the screen's wait ends and its bar starts to move.
            started |= Engine.SceneChangePending;
            if (started) building += ms;
            else waiting += ms;
            var left = FrameMicroseconds - (int)(ms * 1000);
            if (left > 0) Thread.Sleep(left / 1000);
        }
        if (SceneManager.ActiveScene.Name != world) Console.Error.WriteLine($"bench: {world} never became active through the loading screen");
        report($"load.{world}.boot", bootMs, "ms");
        report($"load.{world}.build", building, "ms");
        report($"load.{world}.longest_frame", longest, "ms");
        report($"load.{world}.frames", frames, "frames");
        Engine.Reset();
        PlayBench.TryDelete(folder);
    }
}
