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
    [InlineData("960x540", "--level 25 --autoplay")]
    [InlineData("1280x720", "--level 25 --autoplay")]
    [InlineData("1920x1080", "--level 25 --autoplay")]
    [InlineData("1280x720", "")]
    public void The_cached_interface_matches_the_interface_drawn_item_by_item(string size, string start)
    {
        var environment = new Dictionary<string, string> { [UiRenderer.CheckVariable] = "1" };
        string[] args = ["--data-dir", _dir, "--size", size, "--frames", "900", .. start.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        using var display = VirtualDisplay.StartOwn();
        var (code, output) = HostRun.RunOn(TimeSpan.FromSeconds(300), display?.Name, environment, args);
        Assert.True(code == 0, $"exit code {code}: {output}");

        var checks = output.Split('\n').Where(l => l.StartsWith(UiRenderer.CheckLine, StringComparison.Ordinal)).ToList();
        Assert.True(checks.Count > 0, "no check was made: " + output);
        Assert.All(checks, line => Assert.Contains(size, line));
        var last = CheckPattern().Match(checks[^1]);
        Assert.True(last.Success, checks[^1]);
        Assert.True(int.Parse(last.Groups[1].Value, CultureInfo.InvariantCulture) >= 10, "too little of the interface came from pictures: " + checks[^1]);
        foreach (var line in checks)
        {
            var difference = int.Parse(CheckPattern().Match(line).Groups[3].Value, CultureInfo.InvariantCulture);
            Assert.True(difference <= 2, line);
        }
    }
}
