namespace Parkway.Desktop.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-shot-" + Guid.NewGuid().ToString("N"));

    public ScreenshotTests()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "a-file"), "not a folder");
        Directory.CreateDirectory(Path.Combine(_dir, "a-folder.png"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [WindowTheory]
    [InlineData("a-file/x.png")]
    [InlineData("a-folder.png")]
    [InlineData("/proc/parkway-shot.png")]
    [InlineData("long")]
    public void A_screenshot_that_cannot_be_written_fails_the_run(string where)
    {
        var shot = where == "long" ? Path.Combine(_dir, new string('x', 300) + ".png") : Path.Combine(_dir, where);

        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true,
            "--scene", RenderCheckScene.Name, "--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(code == 1, $"exit code {code}: {output}");
        Assert.Contains("screenshot could not be written", output);
    }
}
