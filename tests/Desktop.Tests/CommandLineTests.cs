/*
 * Checks command-line handling at two levels. The parser tests call CommandLine.Parse directly and
 * look at the options it returns or the error it gives; the host tests go through HostRun and
 * judge the exit code and the printed output. Each host test makes its own temp folder with a
 * fresh GUID in the name, so runs don't collide and order doesn't matter.
 */
namespace Parkway.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_of_the_contract_is_read()
    {
        // The numbers all differ (30, 7, 4, 3 and 9), so a value stored under the wrong option
        // shows up.
        var o = CommandLine.Parse(new[]
        {
            "--data-dir", "d", "--headless", "--frames", "30", "--scene", "City1", "--level", "7",
            "--autoplay", "--fair", "--seed", "4", "--levels", "3-9", "--screenshot", "s.png", "--bench",
        }, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("d", o.DataDir);
        Assert.True(o.Headless && o.Autoplay && o.Bench && o.Fair);
        Assert.Equal(4, o.Seed);
        Assert.Equal(30, o.Frames);
        Assert.Equal("City1", o.Scene);
        Assert.Equal(7, o.Level);
        Assert.Equal((3, 9), (o.LevelFrom, o.LevelTo));
        Assert.Equal("s.png", o.Screenshot);
    }

    [Fact]
    public void A_single_level_is_a_range_of_one()
    {
        var o = CommandLine.Parse(new[] { "--levels", "4" }, out _);
        // With no dash, the one number fills both ends of the range.
        Assert.Equal((4, 4), (o!.LevelFrom, o.LevelTo));
    }

    /// <summary>
    /// Beyond malformed values, these pin rules between options: --fair needs --autoplay, and
    /// --seed needs --fair as well. An option name is never taken as the value before it, so
    /// "--data-dir --level 3" fails. Levels 0 and 26 lie just outside the range.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--level", "1.5")]
    [InlineData("--levels", "9-3")]
    [InlineData("--levels", "1-")]
    [InlineData("--scene", "")]
    [InlineData("City1")]
    [InlineData("--fair")]
    [InlineData("--autoplay", "--seed", "3")]
    [InlineData("--autoplay", "--fair", "--seed", "-1")]
    [InlineData("--level", "0")]
    [InlineData("--level", "26")]
    [InlineData("--scene", "Nope")]
    [InlineData("--data-dir", "--level", "3")]
    [InlineData("--screenshot", "--headless")]
    [InlineData("--data-dir", " ")]
    [InlineData("--data-dir", "\t")]
    [InlineData("--levels", "1-999")]
    [InlineData("--levels", "0-3")]
    [InlineData("--levels", "26")]
    public void Bad_options_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Level 25 is the last one accepted, and a scene name may be all lower case.
    /// </summary>
    [Theory]
    [InlineData("--scene", "menuscene")]
    [InlineData("--scene", "RenderCheck")]
    [InlineData("--level", "25")]
    [InlineData("--levels", "1-25")]
    public void Good_options_at_the_edges_pass(params string[] args) => Assert.NotNull(CommandLine.Parse(args, out _));

    /// <summary>
    /// The last case gives --data-dir twice: the blank second one must be refused although the
    /// scratch folder before it is valid.
    /// </summary>
    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--level", "26")]
    [InlineData("--headless", "--scene", "Nope")]
    [InlineData("--headless", "--autoplay", "--levels", "1-999")]
    [InlineData("--headless", "--autoplay", "--data-dir", " ")]
    public void The_host_exits_2_with_one_line_and_the_usage_on_a_bad_option(params string[] args)
    {
        // A scratch folder first, so a run that wrongly starts never touches the real data folder.
        var scratch = Path.Combine(Path.GetTempPath(), "parkway-cli-" + Guid.NewGuid().ToString("N"));
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(60), ["--data-dir", scratch, .. args]);
        // Cleans up before the asserts, so a failing one leaves no folder behind.
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        Assert.True(code == 2, $"exit code {code}: {output}");
        // Dropping empty entries discards the piece after the final newline, leaving the reason
        // and the usage line.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("usage:", lines[1]);
    }

    [Fact]
    public void The_headless_host_runs_its_frames_and_says_the_screenshot_is_ignored()
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = HostRun.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "30", "--data-dir", dir, "--screenshot", Path.Combine(dir, "x.png"));
            Assert.True(code == 0, output);
            Assert.Contains("ignored", output);
            // Must be checked before the finally block deletes the folder the picture would be in.
            Assert.False(File.Exists(Path.Combine(dir, "x.png")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
