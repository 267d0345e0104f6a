using Parkway.Content;
using Parkway.Game.State;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// Steady play of the busiest level of each world, headless at 1/60 s frames: how fast the
/// simulation runs against real time (the median of ten blocks of 100 frames) and what a
/// frame allocates. The car waits at its start while the AI traffic drives and the lights
/// cycle. Each level is played once unmeasured first: at tens of thousands of frames a second
/// the warm-up frames alone end before the runtime's background compiler has finished the
/// frame's code, and the figure would swing with how far it got.
/// </summary>
internal static class PlayBench
{
    private const float Dt = 1f / 60f;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_000;
    private const int Blocks = 10;

    public static void Run(Action<string, double, string> report)
    {
        // The busiest of each world by traffic: the city's 25 (three AI cars, five lights) and
        // 7 (five lights), the village's 24 (six AI cars) and 22 (four).
        Play(report, SceneNames.City, 25);
        Play(report, SceneNames.City, 7);
        Play(report, SceneNames.Village, 24);
        Play(report, SceneNames.Village, 22);
    }

    private static void Play(Action<string, double, string> report, string group, int level)
    {
        Measure(static (_, _, _) => { }, group, level);
        // Let the background compiler finish what the first pass queued.
        Thread.Sleep(500);
        Measure(report, group, level);
    }

    private static void Measure(Action<string, double, string> report, string group, int level)
    {
        Debug.Quiet = true;
        var folder = LevelEntry.FreshFolder("play");
        if (!LevelEntry.EnterLevel(level, group, folder))
            throw new InvalidOperationException($"level {level} of {group} never came into play");
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Engine.Frame(Dt);
            // A panel that opens early in play (a hint, the mission) is closed as a player would.
            if (i % 20 != 0) continue;
            if (StaticVAriables.mGameState == eGAME_STATE.Instruction) UiSystem.Click("Close");
            else if (StaticVAriables.mGameState == eGAME_STATE.None) UiSystem.Click(ObjectNames.TutorialOk);
        }

        var exceptions = Engine.ExceptionCount;
        var blockSeconds = new double[Blocks];
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The median of ten blocks, as the engine's figure: a busy neighbour slows some blocks, not the figure.
        for (var b = 0; b < Blocks; b++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < MeasuredFrames / Blocks; i++) Engine.Frame(Dt);
            blockSeconds[b] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        Array.Sort(blockSeconds);
        var seconds = blockSeconds[Blocks / 2] * Blocks;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay || Engine.ExceptionCount != exceptions)
            Console.Error.WriteLine($"bench: {group} level {level} left play during the measurement ({StaticVAriables.mGameState}, {Engine.ExceptionCount - exceptions} exceptions)");

        var fps = MeasuredFrames / seconds;
        report($"play.{group}.L{level}.fps", fps, "frames/s");
        report($"play.{group}.L{level}.realtime", fps * Dt, "x");
        report($"play.{group}.L{level}.alloc", (double)allocated / MeasuredFrames, "bytes/frame");
        EngineContext.Start();
        TryDelete(folder);
    }

    internal static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
