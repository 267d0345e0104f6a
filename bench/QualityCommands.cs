/*
 * Runs the long checks named on the command line and turns their outcome into an exit code: 0 when
 * they hold, 1 when they fail, 2 for an unknown command. Run picks the command by its first
 * argument, which the caller must supply, and fills in defaults for the rest. Soak judges the
 * passes returned by SoakRun, while Random collects problem texts from a RandomInputRun and the
 * QualityChecks that follow it.
 */
using Parkway.Game.State;
using System.Globalization;
using Parkway.Bench.Quality;

namespace Parkway.Bench;

/// <summary>
/// The long runs: "soak [FROM-TO] [PASSES]" lets the built-in driver play the levels that many
/// times and prints the heap after each pass; "random [FRAMES] [SEED]" throws random input
/// at every scene; "fuzz" throws damaged files, command lines and addresses at the game. Exit 0
/// only when every check holds.
/// </summary>
internal static class QualityCommands
{
    private const double HeapGrowthLimitPercent = 10.0;

    public static int Run(string[] args)
    {
        Debug.Quiet = true;
        switch (args[0])
        {
            case "soak": return Soak(Arg(args, 1, "1-25"), Number(args, 2, 3));
            case "random": return Random(Number(args, 1, 100_000), Number(args, 2, 1));
            case "fuzz": return Fuzz.FuzzRun.Run();
            default:
                Console.Error.WriteLine("usage: bench [load | play | soak [FROM-TO] [PASSES] | random [FRAMES] [SEED] | fuzz]");
                return 2;
        }
    }

    private static int Soak(string range, int passes)
    {
        // A single number means one level: "7" gives 7 to 7, while "5-12" gives 5 to 12.
        var dash = range.IndexOf('-');
        var from = int.Parse(dash < 0 ? range : range[..dash], CultureInfo.InvariantCulture);
        var to = int.Parse(dash < 0 ? range : range[(dash + 1)..], CultureInfo.InvariantCulture);
        // The cap of 216,000 frames is an hour of game time per pass at 60 frames a second.
        var results = SoakRun.Run(from, to, passes, maxFramesPerPass: 60 * 60 * 60, say: Console.WriteLine);
        var ok = true;
        foreach (var p in results)
        {
            // Lines of levels that did not complete are printed for the reader only; the result
            // rests on exceptions and heap size.
            foreach (var line in p.Lines)
                if (!line.Contains(": completed", StringComparison.Ordinal)) Console.WriteLine($"  pass {p.Number}: {line}");
            if (p.Exceptions > 0) ok = false;
            // Measured against pass 1 in either direction: 50 MB becoming 56 MB is 12 % and fails,
            // and so would a drop to 44 MB.
            if (Math.Abs(SoakRun.Growth(results[0].HeapBytes, p.HeapBytes)) > HeapGrowthLimitPercent) ok = false;
        }
        Console.WriteLine(ok ? "soak: heap within 10 % of the first pass, no exceptions" : "soak: FAILED");
        return ok ? 0 : 1;
    }

    private static int Random(int frames, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "parkway-random-" + Guid.NewGuid().ToString("N"));
        var run = new RandomInputRun(seed);
        var exceptions = run.Run(frames, folder);
        Console.WriteLine($"random: {frames} frames, seed {seed}, {run.SceneSwitches} scene switches, {run.ButtonClicks} button names pressed, {exceptions} exceptions");
        var problems = new List<string>();
        if (exceptions > 0) problems.Add($"{exceptions} exceptions (see the log in {folder})");
        // These checks use the game as the random run left it, without a new boot. The store is
        // read again at the end because the menu and level checks run more frames that may write
        // to it.
        Add(problems, QualityChecks.StoreStillReads(folder));
        Add(problems, QualityChecks.MenuStillLeadsToLevelSelection());
        Add(problems, QualityChecks.LevelStillPauses(1, SceneNames.City));
        Add(problems, QualityChecks.StoreStillReads(folder));
        foreach (var p in problems) Console.WriteLine("random: " + p);
        Console.WriteLine(problems.Count == 0 ? "random: no exceptions, menu and HUD still answer, store reads" : "random: FAILED");
        // On failure the folder stays, since the exception message points to the log in it.
        if (problems.Count == 0)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
        return problems.Count == 0 ? 0 : 1;
    }

    private static void Add(List<string> problems, string? problem)
    {
        if (problem != null) problems.Add(problem);
    }

    private static string Arg(string[] args, int i, string fallback) => args.Length > i ? args[i] : fallback;

    /// <summary>
    /// The fallback covers only a missing argument; one that is present but not a whole number
    /// makes int.Parse throw.
    /// </summary>
    private static int Number(string[] args, int i, int fallback) =>
        args.Length > i ? int.Parse(args[i], CultureInfo.InvariantCulture) : fallback;
}
