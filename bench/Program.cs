using System.Globalization;

namespace Parkway.Bench;

/// <summary>Prints one line per figure: "bench NAME: VALUE UNIT"; with a command, runs that soak instead.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "load")
        {
            LoadBench.Run(Report);
            return 0;
        }
        if (args.Length > 0 && args[0] == "play")
        {
            PlayBench.Run(Report);
            DrivenPlayBench.Run(Report);
            return 0;
        }
        if (args.Length > 0 && args[0] == "driven")
        {
            DrivenPlayBench.Run(Report);
            return 0;
        }
        if (args.Length > 0 && args[0] == "assist")
        {
            AssistBench.Run(Report);
            return 0;
        }
        if (args.Length > 0) return QualityCommands.Run(args);
        // First, while the process is cold, as a player's first level is.
        LoadBench.Run(Report);
        EngineBench.Run(Report);
        UiBench.Run(Report);
        PhysicsBench.Run(Report);
        DriveBench.Run(Report);
        SceneBuildBench.Run(Report);
        PlayBench.Run(Report);
        DrivenPlayBench.Run(Report);
        AssistBench.Run(Report);
        return 0;
    }

    private static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench {name}: {value:0.##} {unit}"));
}
