using System.Globalization;
using Parkway.Content;

namespace Parkway.Desktop;

/// <summary>Turns the command line into game options; anything it does not know is an error, not a guess.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Parkway [--data-dir DIR] [--headless] [--frames N] [--scene NAME] [--level N] " +
        "[--autoplay [--fair] [--seed N]] [--levels A-B] [--screenshot FILE] [--bench]";

    /// <summary>The options, or null with a one-line reason.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        var seedGiven = false;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--headless": o = o with { Headless = true }; continue;
                case "--autoplay": o = o with { Autoplay = true }; continue;
                case "--bench": o = o with { Bench = true }; continue;
                case "--fair": o = o with { Fair = true }; continue;
            }
            if (a is not ("--data-dir" or "--frames" or "--scene" or "--level" or "--levels" or "--screenshot" or "--seed"))
            {
                error = $"unknown option '{a}'";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{a} needs a value";
                return null;
            }
            var v = args[++i];
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = v }; break;
                case "--scene": o = o with { Scene = v }; break;
                case "--screenshot": o = o with { Screenshot = v }; break;
                case "--frames":
                    if (!TryCount(v, 1, out var frames)) { error = $"--frames wants a whole number of 1 or more, not '{v}'"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--level":
                    if (!TryCount(v, 1, out var level)) { error = $"--level wants a level number of 1 or more, not '{v}'"; return null; }
                    o = o with { Level = level };
                    break;
                case "--seed":
                    if (!TryCount(v, 0, out var seed)) { error = $"--seed wants a whole number, not '{v}'"; return null; }
                    o = o with { Seed = seed };
                    seedGiven = true;
                    break;
                case "--levels":
                    if (!TryRange(v, out var from, out var to)) { error = $"--levels wants a range like 1-25, not '{v}'"; return null; }
                    o = o with { LevelFrom = from, LevelTo = to };
                    break;
            }
        }
        if (o.Fair && !o.Autoplay) { error = "--fair is a way of the built-in driver: give --autoplay too"; return null; }
        if (seedGiven && !o.Fair) { error = "--seed seeds the fair driver: give --autoplay --fair too"; return null; }
        return o;
    }

    private static bool TryCount(string s, int min, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;

    private static bool TryRange(string s, out int from, out int to)
    {
        from = to = 0;
        var dash = s.IndexOf('-');
        if (dash < 0) return TryCount(s, 1, out from) && TryCount(s, 1, out to);
        return TryCount(s[..dash], 1, out from) && TryCount(s[(dash + 1)..], 1, out to) && from <= to;
    }
}
