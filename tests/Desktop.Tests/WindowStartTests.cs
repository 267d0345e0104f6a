namespace Parkway.Desktop.Tests;

public sealed class WindowStartTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Our own check names the missing GLX; without it raylib crashes inside its window call,
    /// which must still end in one line of ours, not a segmentation fault.
    /// </summary>
    [Theory]
    [InlineData(false, "GLX")]
    [InlineData(true, "failed while opening")]
    public void A_display_without_OpenGL_stops_the_host_with_one_line_and_exit_1(bool skipCheck, string reason)
    {
        if (!OperatingSystem.IsLinux() || VirtualDisplay.Xvfb == null) return;
        using var display = VirtualDisplay.StartOwn(glx: false)!;
        var environment = new Dictionary<string, string> { [WindowStart.SkipCheckVariable] = skipCheck ? "1" : "" };

        var (code, output) = HostRun.RunOn(TimeSpan.FromSeconds(60), display.Name, environment, "--data-dir", _dir, "--frames", "5");

        AssertOneLineStop(code, output, reason);
    }

    [Fact]
    public void No_display_at_all_stops_the_host_with_one_line_and_exit_1()
    {
        if (!OperatingSystem.IsLinux()) return;

        var (code, output) = HostRun.RunOn(TimeSpan.FromSeconds(60), "", "--data-dir", _dir, "--frames", "5");

        AssertOneLineStop(code, output, "DISPLAY");
    }

    private static void AssertOneLineStop(int code, string output, string reason)
    {
        Assert.True(code == 1, $"exit code {code}: {output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, "more than one line: " + output);
        Assert.StartsWith("Parkway: cannot open a window:", lines[0]);
        Assert.Contains(reason, lines[0]);
    }

    /// <summary>The kept window state opens the window; each option overrides it for the run and keeps nothing.</summary>
    [WindowTheory]
    [InlineData("", 1100, 650)]
    [InlineData("--size 1000x600", 1000, 600)]
    [InlineData("--fullscreen", 1920, 1080)]
    public void The_window_opens_as_it_was_kept_unless_told_otherwise(string option, int width, int height)
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, SettingsFile.FileName);
        // A preset already chosen, so the first start's choice does not write the file either.
        const string Kept = """{ "window": { "width": 1100, "height": 650, "x": 5000, "y": 40 }, "graphics": { "preset": "Low" } }""";
        File.WriteAllText(file, Kept);
        var shot = Path.Combine(_dir, "shot.png");
        string[] args = ["--data-dir", _dir, "--scene", RenderCheckScene.Name, "--frames", "10", "--screenshot", shot, .. option.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true, args);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var image = Raylib_cs.Raylib.LoadImage(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        Raylib_cs.Raylib.UnloadImage(image);
        Assert.Equal(Kept, File.ReadAllText(file));
        // The graphics and sound libraries' own lines go to the log, not the terminal.
        Assert.DoesNotContain("ALSA lib", output);
        Assert.DoesNotContain("WARNING:", output);
        Assert.DoesNotContain("INFO:", output);
    }
}
