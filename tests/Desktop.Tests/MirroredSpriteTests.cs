/*
 * Runs the host on the render check scene, saves a screenshot and compares two squares cut from
 * it. Each square becomes a grid of white or not-white pixels, and the grids are compared twice:
 * column for column, and with the second one's columns reversed. The screenshot has to exist
 * before the grids can be read, so the exit code is checked first.
 */
using Raylib_cs;

namespace Parkway.Desktop.Tests;

public sealed class MirroredSpriteTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-mirror-" + Guid.NewGuid().ToString("N"));

    public MirroredSpriteTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>The check scene draws one arrow plainly and one at a scale of −1 across: the second is the first turned about.</summary>
    [WindowTheory]
    [InlineData(RenderCheckScene.Name)]
    public void A_negative_scale_draws_the_sprite_mirrored(string scene)
    {
        var shot = Path.Combine(_dir, "check.png");
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true,
            "--scene", scene, "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(code == 0, $"exit code {code}: {output}");

        var plain = Mask(shot, RenderCheckHud.ArrowLeft);
        var turned = Mask(shot, RenderCheckHud.ArrowLeft + RenderCheckHud.ArrowStep);
        var n = plain.GetLength(0);
        int same = 0, mirrored = 0, lit = 0;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                // With n at 100, column 0 is held against column 0 for "same" and against column
                // 99 for "mirrored".
                if (plain[x, y]) lit++;
                if (plain[x, y] == turned[x, y]) same++;
                if (plain[x, y] == turned[n - 1 - x, y]) mirrored++;
            }
        // More than a twentieth of the square must be white, or two blank squares would match as
        // mirror images.
        Assert.True(lit > n * n / 20, $"the arrow covers only {lit} of {n * n} pixels");
        Assert.True(mirrored > n * n * 0.97, $"only {mirrored} of {n * n} pixels match the mirror image");
        // A shape that is its own mirror image, or a sprite left unturned, would score about as
        // well both ways; the gap of a quarter of the lit pixels rules that out.
        Assert.True(same < mirrored - lit / 4, $"the second arrow looks the same way as the first ({same} pixels alike)");
    }

    /// <summary>The arrow's white pixels in the square at that reference x, in the 1280×720 window (a 2/3 scale).</summary>
    private static unsafe bool[,] Mask(string path, float referenceX)
    {
        const float scale = 720f / 1080f;
        // Two pixels less in size and one pixel in from the left and top keep the rounded edges of
        // the square out of the comparison.
        var n = (int)(RenderCheckHud.ArrowSize * scale) - 2;
        var left = (int)MathF.Round(referenceX * scale) + 1;
        var top = (int)MathF.Round(RenderCheckHud.ArrowTop * scale) + 1;
        var image = Raylib.LoadImage(path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var mask = new bool[n, n];
            for (var y = 0; y < n; y++)
                for (var x = 0; x < n; x++)
                {
                    // The colours lie row by row, so the row is multiplied by the full image
                    // width, not by the square's.
                    var c = colors[(top + y) * image.Width + left + x];
                    mask[x, y] = c.R > 235 && c.G > 235 && c.B > 235;
                }
            Raylib.UnloadImageColors(colors);
            return mask;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
