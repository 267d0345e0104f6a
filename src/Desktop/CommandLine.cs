/*
 * Parse walks the arguments from left to right, finds each in the Options table and lets its Apply
 * return a changed GameOptions, which the next option builds on. A repeated option therefore
 * overrides its earlier value. The first problem ends the walk with null and one error line. Rules
 * that concern several options are checked after the loop, so their order on the command line does
 * not matter. The value parsers below share one contract: the new options with a null error, or
 * null with a reason.
 */
using System.Globalization;
using System.Text;
using Parkway.Content;

namespace Parkway.Desktop;

/// <summary>Turns the command line into game options; anything it does not know is an error, not a guess.</summary>
public static partial class CommandLine
{
    public const int FirstLevel = 1;
    public const int LastLevel = 25;


    /// <summary>The options, or null with a one-line reason.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        // Records that the option was given, whatever its value, so "--seed 1" without --fair is
        // refused even though 1 is the default.
        var seedGiven = false;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var option = Find(args[i]);
            if (option == null)
            {
                error = $"unknown option '{args[i]}' (the nearest is {Nearest(args[i])}; --help lists them all)";
                return null;
            }
            var value = "";
            if (option.ValueName != null)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0)
                {
                    error = $"{option.Name} needs a value ({option.ValueName})";
                    return null;
                }
                // Advancing i here consumes the value, so the loop does not read it as an option.
                value = args[++i];
                // "--data-dir --level 3" is a forgotten value, not a folder named "--level".
                if (value.StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{option.Name} needs a value ({option.ValueName}) before the option '{value}'";
                    return null;
                }
            }
            var next = option.Apply(o, value, out error);
            if (next == null) return null;
            o = next;
            seedGiven |= option.Name == "--seed";
        }
        if (o.Fair && !o.Autoplay) { error = "--fair is a way of the built-in driver: give --autoplay too"; return null; }
        if (seedGiven && !o.Fair) { error = "--seed seeds the fair driver: give --autoplay --fair too"; return null; }
        // FullScreen has three states, and only an explicit true clashes with a size; --windowed
        // with --size passes.
        if (o.FullScreen == true && o.WindowSize != null) { error = "--size sets a window's size: leave out --fullscreen, or --size"; return null; }
        return o;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "--Help" is unknown here, but Nearest ignores case
    /// and suggests "--help".
    /// </summary>
    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Options)
            if (option.Name == name) return option;
        return null;
    }

    private static GameOptions? DataDir(GameOptions o, string v, out string? error)
    {
        // A blank folder would fall back to the player's own data folder without a word.
        error = string.IsNullOrWhiteSpace(v) ? "--data-dir wants a folder, not a blank name" : null;
        return error == null ? o with { DataDir = v } : null;
    }

    private static GameOptions? Frames(GameOptions o, string v, out string? error)
    {
        var ok = TryNumber(v, out var frames) && frames >= 1;
        error = ok ? null : $"--frames wants a whole number of 1 or more, not '{v}'";
        return ok ? o with { Frames = frames } : null;
    }

    private static GameOptions? Seed(GameOptions o, string v, out string? error)
    {
        var ok = TryNumber(v, out var seed);
        error = ok ? null : $"--seed wants a whole number, not '{v}'";
        return ok ? o with { Seed = seed } : null;
    }

    private static GameOptions? Scene(GameOptions o, string v, out string? error)
    {
        var ok = IsKnownScene(v);
        error = ok ? null : $"--scene '{v}' is not a scene of the game ({string.Join(", ", SceneNames())})";
        return ok ? o with { Scene = v } : null;
    }

    private static GameOptions? Level(GameOptions o, string v, out string? error)
    {
        var ok = TryLevel(v, out var level);
        error = ok ? null : $"--level wants a level number from {FirstLevel} to {LastLevel}, not '{v}'";
        return ok ? o with { Level = level } : null;
    }

    private static GameOptions? Levels(GameOptions o, string v, out string? error)
    {
        var dash = v.IndexOf('-');
        int from = 0, to = 0;
        // Without a dash one number serves as both ends, so "5" means 5 to 5. "3-7" is split at
        // the first dash; "7-3" fails the order test, "-5" has an empty start, and "1-2-3" fails
        // on "2-3".
        var ok = dash < 0
            ? TryLevel(v, out from) && TryLevel(v, out to)
            : TryLevel(v[..dash], out from) & TryLevel(v[(dash + 1)..], out to) && from <= to;
        error = ok ? null : $"--levels wants a range of levels from {FirstLevel} to {LastLevel} like 1-25, not '{v}'";
        return ok ? o with { LevelFrom = from, LevelTo = to } : null;
    }

    /// <summary>
    /// NumberStyles.None admits digits only: signs, spaces and separators are refused, and a number
    /// too large for an int returns false instead of throwing.
    /// </summary>
    private static bool TryNumber(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool TryLevel(string s, out int level) => TryNumber(s, out level) && level >= FirstLevel && level <= LastLevel;

    /// <summary>A scene name as the engine resolves it: exact, else the one case-insensitive match.</summary>
    private static bool IsKnownScene(string name)
    {
        var matches = 0;
        foreach (var known in SceneNames())
        {
            if (known == name) return true;
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) matches++;
        }
        // Two or more names that differ from the typed one only in case are ambiguous, so just a
        // single match counts.
        return matches == 1;
    }

    private static IEnumerable<string> SceneNames()
    {
        foreach (var b in GameSetup.BuildList) yield return b.Name;
        // The render check scene is added by hand after the build list, so --scene accepts it and
        // its error message lists it.
        yield return RenderCheckScene.Name;
    }
}
