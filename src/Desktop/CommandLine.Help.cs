using System.Reflection;
using System.Text;

namespace Parkway.Desktop;

public static partial class CommandLine
{
    private static string? _usage;

    // Built on first use: the option table lives in another part of the class, whose fields may start later.
    public static string Usage => _usage ??= BuildUsage();

    /// <summary>What --help prints: the usage, then every option on a line of its own.</summary>
    public static string Help()
    {
        var width = 0;
        foreach (var option in Options) width = Math.Max(width, Signature(option).Length);
        var help = new StringBuilder(Usage).Append('\n').Append('\n');
        foreach (var option in Options)
            help.Append("  ").Append(Signature(option).PadRight(width + 2)).Append(option.Help.Replace("`", "", StringComparison.Ordinal)).Append('\n');
        return help.ToString();
    }

    /// <summary>The README's table of options, from the same lines as --help.</summary>
    public static string MarkdownTable()
    {
        var table = new StringBuilder("| option | effect |\n|---|---|\n| (none) | the window opens at the boot scene, in the window state kept from last time |\n");
        foreach (var option in Options) table.Append("| `").Append(Signature(option)).Append("` | ").Append(option.Help).Append(" |\n");
        return table.ToString();
    }

    /// <summary>The game's name and version, from the assembly.</summary>
    public static string VersionLine()
    {
        var assembly = typeof(CommandLine).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "unknown";
        // The build adds "+<commit>"; a short commit is enough to tell two builds apart.
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0 && version.Length > plus + 8) version = version[..(plus + 8)];
        return "Parkway " + version;
    }

    private static string Signature(CommandLineOption option) => option.ValueName == null ? option.Name : option.Name + " " + option.ValueName;

    private static string BuildUsage()
    {
        var usage = new StringBuilder("usage: Parkway");
        foreach (var option in Options) usage.Append(" [").Append(Signature(option)).Append(']');
        return usage.ToString();
    }

    /// <summary>The known option closest to a mistyped one by edit distance.</summary>
    private static string Nearest(string typed)
    {
        var best = Options[0].Name;
        var bestDistance = int.MaxValue;
        foreach (var option in Options)
        {
            var d = EditDistance(typed, option.Name);
            if (d < bestDistance) (best, bestDistance) = (option.Name, d);
        }
        return best;
    }

    private static int EditDistance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var swap = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + swap);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
