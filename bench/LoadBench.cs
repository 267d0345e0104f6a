using Parkway.Content;
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// A player's first level in a fresh process: boot to the menu, a second there, then the
/// loading screen and City1 level 25, frames paced at 60 a second as a window's are (the
/// loading screen's wait is real time). It gives the longest main-thread frame from the
/// press to the world's third frame, and the work of the frames that build the world. Run it
/// before anything else warms the process.
/// </summary>
internal static class LoadBench
{
    private const float Dt = 1f / 60f;
    private const double FrameMilliseconds = 1000.0 / 60.0;
    private const int MaxFrames = 60 * 30;
    private const int MenuFrames = 60;
    private const int FirstWorldFrames = 3;
    private const string World = SceneNames.City;
    private const int Level = 25;

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        var folder = LevelEntry.FreshFolder("load");
        var boot = Stopwatch.StartNew();
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = folder });
        report("load.boot", boot.Elapsed.TotalMilliseconds, "ms");
        // The worker paints and composes while the boot scene and the menu show: their frames
        // must not wait for it (nor for the collector it keeps busy).
        var frames = 0;
        double menuLongest = 0;
        while (frames++ < MaxFrames && SceneManager.ActiveScene.Name != SceneNames.Menu) menuLongest = Math.Max(menuLongest, Paced(out _));
        for (var i = 0; i < MenuFrames; i++) menuLongest = Math.Max(menuLongest, Paced(out _));
        report("load.menu.longest_frame", menuLongest, "ms");

        // What the car page's Play does.
        StaticVAriables._iCurrentLevel = Level;
        StaticVAriables._SceneToLoad = World;
        SceneManager.LoadScene(SceneNames.Loading);
        double longest = 0, building = 0;
        var started = false;
        for (frames = 0; frames < MaxFrames && SceneManager.ActiveScene.Name != World; frames++)
        {
            var ms = Paced(out var wasBuilding);
            longest = Math.Max(longest, ms);
            // The build begins when the screen's wait ends and the load's own stretch of the bar starts.
            started |= wasBuilding;
            if (started) building += ms;
        }
        if (SceneManager.ActiveScene.Name != World) Console.Error.WriteLine($"bench: {World} never became active through the loading screen");
        // The world's first frames start its thousands of behaviours: still part of the wait.
        for (var i = 0; i < FirstWorldFrames; i++) longest = Math.Max(longest, Paced(out _));
        report($"load.{World}.build", building, "ms");
        report($"load.{World}.longest_frame", longest, "ms");
        report($"load.{World}.frames", frames, "frames");
        report("load.gen2_collections", GC.CollectionCount(2), "collections");
        EngineContext.Start();
        PlayBench.TryDelete(folder);
    }

    /// <summary>One frame, then sleeps out the rest of its sixtieth of a second; returns the frame's own time.</summary>
    private static double Paced(out bool building)
    {
        var t = Stopwatch.StartNew();
        building = Engine.SceneChangePending && SceneManager.ActiveScene.Name == SceneNames.Loading;
        Engine.Frame(Dt);
        var ms = t.Elapsed.TotalMilliseconds;
        var left = FrameMilliseconds - ms;
        if (left > 1) Thread.Sleep((int)left);
        return ms;
    }
}
