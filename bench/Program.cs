using System.Globalization;

namespace Parkway.Bench;

/// <summary>Prints one line per figure: "bench NAME: VALUE UNIT".</summary>
internal static class Program
{
    private static void Main()
    {
        EngineBench.Run(Report);
        UiBench.Run(Report);
        // Physics figures: PhysicsBench.Run(Report) goes here once bench/PhysicsBench.cs exists.
    }

    private static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench {name}: {value:0.##} {unit}"));
}
