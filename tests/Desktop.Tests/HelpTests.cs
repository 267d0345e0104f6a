/*
 * Keeps the help text, the README's option table and the command-line parser in step with each
 * other. The help and version tests run the built host, while the others call CommandLine
 * directly. The README is found by walking up from the test binaries, so they have to lie inside
 * the repository.
 */
namespace Parkway.Desktop.Tests;

public sealed class HelpTests
{
    [Fact]
    public void Help_exits_0_and_lists_every_option_of_the_README_table_on_a_line_of_its_own()
    {
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(60), "--help");

        Assert.True(code == 0, $"exit code {code}: {output}");
        var lines = output.Split('\n');
        var options = ReadmeOptions();
        Assert.NotEmpty(options);
        // The added space makes the whole option match, so one that merely begins another's name
        // is not taken for it. Single fails on a missing line and on a repeated one.
        foreach (var option in options)
            Assert.Single(lines, l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_README_table_is_the_one_the_help_text_makes()
    {
        var table = CommandLine.MarkdownTable();
        // Line endings are evened out first, so a checkout with CRLF compares equal.
        Assert.True(File.ReadAllText(Readme()).Replace("\r\n", "\n", StringComparison.Ordinal).Contains(table, StringComparison.Ordinal),
            "README.md's table of options differs from the help text; it should read:\n" + table);
    }

    [Fact]
    public void Version_prints_the_name_and_the_assembly_version()
    {
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(60), "--version");

        Assert.True(code == 0, output);
        var version = typeof(CommandLine).Assembly.GetName().Version!;
        Assert.StartsWith($"Parkway {version.Major}.{version.Minor}.{version.Build}", output);
    }

    [Theory]
    [InlineData("--levle", "--level")]
    [InlineData("--fulscreen", "--fullscreen")]
    [InlineData("-help", "--help")]
    [InlineData("--datadir", "--data-dir")]
    public void An_unknown_option_names_the_nearest_known_one(string typed, string nearest)
    {
        Assert.Null(CommandLine.Parse(new[] { typed }, out var error));
        Assert.Contains($"the nearest is {nearest};", error);
    }

    /// <summary>The options in the README's command-line table, as `--name VALUE`.</summary>
    private static List<string> ReadmeOptions()
    {
        var options = new List<string>();
        // The name starts at index 3, after the bar, space and backtick, and runs to the closing
        // backtick: a row opening with | `--level N` | gives --level N.
        foreach (var line in File.ReadLines(Readme()))
            if (line.StartsWith("| `--", StringComparison.Ordinal)) options.Add(line[3..line.IndexOf('`', 3)]);
        return options;
    }

    private static string Readme()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "README.md");
            // The solution file must lie beside it, so a README in a nested folder is passed over.
            if (File.Exists(path) && File.Exists(Path.Combine(dir.FullName, "Parkway.slnx"))) return path;
        }
        throw new FileNotFoundException("README.md above " + AppContext.BaseDirectory);
    }
}
