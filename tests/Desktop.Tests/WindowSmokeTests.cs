/*
 * Runs the host once per scene for 120 frames and checks that its screenshot holds a real picture.
 * Picture counts how often each colour occurs, and the test then asks for enough different colours
 * and for no single one that covers nearly everything. The exit code and the file are checked
 * first, so a failed run reports the host's output and not an image error.
 */
using Parkway.Content;
using Raylib_cs;

namespace Parkway.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>The host's own check scene, and the game's world and menu scenes once they are built.</summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string> { RenderCheckScene.Name };
        // Only names present in the build list are added, so a scene that is not there yields no
        // case instead of a failing one.
        foreach (var b in GameSetup.BuildList)
            if (b.Name is "Sandbox" or "MenuScene" or "City1" or "Village1") data.Add(b.Name);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void A_scene_renders_a_picture_that_is_not_blank(string scene)
    {
        var shot = Path.Combine(_dir, scene + ".png");
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true,
            "--scene", scene, "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(File.Exists(shot), "no screenshot written: " + output);
        var (width, height, distinct, commonest) = Picture(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(distinct >= 16, $"only {distinct} colours in the picture");
        Assert.True(commonest < 0.9, $"one colour covers {commonest:P0} of the picture");
    }

    private static unsafe (int Width, int Height, int Distinct, double Commonest) Picture(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var counts = new Dictionary<int, int>();
            var n = image.Width * image.Height;
            for (var i = 0; i < n; i++)
            {
                var c = colors[i];
                // Packs the channels into one integer as the dictionary key: (1, 2, 3) becomes
                // 65536 + 512 + 3 = 66051. Alpha is left out, so it cannot make equal colours
                // count as different.
                var key = (c.R << 16) | (c.G << 8) | c.B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
            Raylib.UnloadImageColors(colors);
            return (image.Width, image.Height, counts.Count, counts.Values.Max() / (double)n);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
