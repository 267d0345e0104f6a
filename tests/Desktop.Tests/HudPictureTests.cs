/*
 * Runs the host with its interface self-check switched on through an environment variable, then
 * judges the run by the check lines it prints. The test expects exit code 0 and exactly three
 * check lines, each naming the window size. The regex pulls the numbers out of each line, and two
 * of them decide the result: how many items came from pictures, and how large the worst colour
 * difference was.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Parkway.Desktop.Ui;

namespace Parkway.Desktop.Tests;

/// <summary>The interface drawn from its cached pictures looks as it does with every item drawn straight, at each window size.</summary>
public sealed partial class HudPictureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-hudpicture-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [GeneratedRegex(@"(\d+) of (\d+) items from pictures, largest difference (\d+) of 255")]
    private static partial Regex CheckPattern();

    [WindowTheory]
    [InlineData("960x540", "--level 25 --autoplay", 20)]
    [InlineData("1280x720", "--level 25 --autoplay", 20)]
    [InlineData("1920x1080", "--level 25 --autoplay", 20)]
    [InlineData("1280x720", "", HudChanges.MinCachedItems)]
    public void The_cached_interface_matches_the_interface_drawn_item_by_item(string size, string start, int fromPictures)
    {
        var environment = new Dictionary<string, string> { [UiRenderer.CheckVariable] = "3" };
        // The start text is split at spaces into separate arguments, so "--level 25 --autoplay"
        // adds three.
        string[] args = ["--data-dir", _dir, "--size", size, "--frames", "20000", .. start.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        using var display = VirtualDisplay.StartOwn();
        var (code, output) = HostRun.RunOn(TimeSpan.FromSeconds(300), display?.Name, environment, args);
        Assert.True(code == 0, $"exit code {code}: {output}");

        var checks = output.Split('\n').Where(l => l.StartsWith(UiRenderer.CheckLine, StringComparison.Ordinal)).ToList();
        Assert.True(checks.Count == 3, "the checks were not all made: " + output);
        Assert.All(checks, line => Assert.Contains(size, line));
        var mostCached = 0;
        foreach (var line in checks)
        {
            var match = CheckPattern().Match(line);
            Assert.True(match.Success, line);
            // The best of the three checks is kept, so counts of 4, 4 and 23 satisfy a case that
            // asks for 20.
            mostCached = Math.Max(mostCached, int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            // The colour limit holds for each check by itself: a largest difference of 2 passes, 3
            // fails.
            Assert.True(int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture) <= 2, line);
        }
        // The play HUD or its mission panel, not only the loading screen's few items.
        Assert.True(mostCached >= fromPictures, "no check saw the interface drawn from pictures: " + string.Join('\n', checks));
    }
}
