using Parkway.Content;
using Parkway.Driver;
using Parkway.Game.State;

namespace Parkway.Bench.Quality;

/// <summary>
/// The built-in driver plays a range of levels several times in one process; after each pass
/// the scene is dropped and the managed heap measured, so a leak shows as growth between passes.
/// </summary>
public static class SoakRun
{
    private const float Dt = 1f / 60f;

    public sealed record Pass(int Number, int Completed, int Failed, int NotBuilt, int Exceptions, long HeapBytes, IReadOnlyList<string> Lines);

    public static List<Pass> Run(int from, int to, int passes, int maxFramesPerPass, Action<string> say)
    {
        var results = new List<Pass>();
        for (var p = 1; p <= passes; p++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "parkway-soak-" + Guid.NewGuid().ToString("N"));
            // The run stands in for the host: it listens for the driver's request to stop.
            var stopped = false;
            ExitRequest.Listener = _ => stopped = true;
            DriverBoot.Boot(new GameOptions { Headless = true, Autoplay = true, DataDir = folder, LevelFrom = from, LevelTo = to });
            for (var i = 0; i < maxFramesPerPass && !stopped; i++) Engine.Frame(Dt);
            var session = GameObject.FindObjectOfType<AutoplaySession>();
            var lines = session == null ? new List<string>() : new List<string>(session.Lines);
            var exceptions = Engine.ExceptionCount;
            if (!stopped) lines.Add($"pass {p}: stopped after {maxFramesPerPass} frames");
            EngineContext.Start();
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            var pass = new Pass(p, Count(lines, ": completed"), Count(lines, ": failed") - Count(lines, "is not built"),
                Count(lines, "is not built"), exceptions, heap, lines);
            results.Add(pass);
            say($"soak pass {p}: {pass.Completed} completed, {pass.Failed} failed, {pass.NotBuilt} of a world not built, " +
                $"{exceptions} exceptions; heap {heap} bytes ({Growth(results[0].HeapBytes, heap):+0.0;-0.0;0.0} % of pass 1)");
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
        return results;
    }

    public static double Growth(long first, long now) => first == 0 ? 0 : (now - first) * 100.0 / first;

    private static int Count(List<string> lines, string part)
    {
        var n = 0;
        foreach (var l in lines)
            if (l.Contains(part, StringComparison.Ordinal)) n++;
        return n;
    }
}
