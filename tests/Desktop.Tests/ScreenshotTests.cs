/*
 * Runs the host on the render check scene and judges the screenshot it leaves. One theory gives it
 * paths that cannot be written and expects exit code 1 with a message; the other saves a picture
 * with multisampling on or off and counts pixel colours in it. The constructor lays out the
 * obstacles the bad paths run into.
 */
using Raylib_cs;

namespace Parkway.Desktop.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-shot-" + Guid.NewGuid().ToString("N"));

    public ScreenshotTests()
    {
        Directory.CreateDirectory(_dir);
        // A file where a path needs a folder, and below it a folder where a path needs a file.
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
        // The 304-character name is beyond the 255 that common file systems allow for one name.
        var shot = where == "long" ? Path.Combine(_dir, new string('x', 300) + ".png") : Path.Combine(_dir, where);

        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true,
            "--scene", RenderCheckScene.Name, "--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(code == 1, $"exit code {code}: {output}");
        Assert.Contains("screenshot could not be written", output);
    }

    /// <summary>
    /// The render check's red needle, drawn at 45° over the grey-green ground: a multisampled
    /// window's picture has blends of the two along its edges, a plain one none; both upright and opaque.
    /// </summary>
    [WindowTheory]
    [InlineData("on", true)]
    [InlineData("off", false)]
    public unsafe void A_multisampled_window_is_saved_as_it_shows_with_smoothed_edges(string multisampling, bool smoothed)
    {
        var data = Path.Combine(_dir, "data-" + multisampling);
        Directory.CreateDirectory(data);
        // The setting is written before the start, since the host is given this folder as its data
        // directory.
        File.WriteAllText(Path.Combine(data, HostSettings.FileName), $$"""{ "Multisampling": "{{multisampling}}" }""");
        var shot = Path.Combine(_dir, multisampling + ".png");

        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true,
            "--scene", RenderCheckScene.Name, "--frames", "10", "--size", "1280x720", "--screenshot", shot, "--data-dir", data);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var image = Raylib.LoadImage(shot);
        var colors = Raylib.LoadImageColors(image);
        int red = 0, blends = 0, seeThrough = 0;
        try
        {
            // Opacity is checked over the whole picture, not just around the needle.
            for (var i = 0; i < image.Width * image.Height; i++) if (colors[i].A != 255) seeThrough++;
            // The fixed window of 160 by 115 pixels also tests the orientation: in an upside-down
            // picture the needle would be elsewhere and the red count would fall short.
            for (var y = 585; y < 700; y++)
            {
                for (var x = 600; x < 760; x++)
                {
                    var c = colors[(y * image.Width) + x];
                    // Red minus green tells needle from ground: (200, 20) gives 180 and counts as
                    // red, (120, 60) gives 60 and counts as a blend, and 30 or less is ground.
                    var redness = c.R - c.G;
                    if (redness >= 170) red++;
                    else if (redness > 30) blends++;
                }
            }
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
        }
        Assert.Equal(0, seeThrough);
        Assert.True(red > 1000, $"the needle is not where it is drawn ({red} red pixels)");
        // The gap between 50 and 10 leaves room for a few stray pixels without letting one mode
        // pass for the other.
        if (smoothed) Assert.True(blends > 50, $"only {blends} blended pixels along the needle's edges");
        else Assert.True(blends < 10, $"{blends} blended pixels without multisampling");
    }
}
