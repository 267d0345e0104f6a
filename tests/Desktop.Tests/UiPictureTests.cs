/*
 * Runs the host on a check scene, has it save a screenshot, and judges single pixels of that
 * picture. Positions come from RenderCheckHud's constants, given for a screen 1080 high, and are
 * scaled by 720/1080 to the 1280×720 shot. One test compares two arrows through Mask, the other
 * compares three sampled colours through Distance. Each test writes into its own temporary folder,
 * removed in Dispose.
 */
using Raylib_cs;

namespace Parkway.Desktop.Tests;

public sealed class UiPictureTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-picture-" + Guid.NewGuid().ToString("N"));

    public UiPictureTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still in use must not turn a finished test into a failure, so an IOException only
        // leaves the folder behind.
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
        // Dark pixels match in both comparisons, so same is high even for a properly mirrored
        // arrow and must be judged against lit. On a 40-pixel square with 400 lit pixels, mirrored
        // must exceed 1552 and same must stay more than 100 below it.
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                if (plain[x, y]) lit++;
                if (plain[x, y] == turned[x, y]) same++;
                if (plain[x, y] == turned[n - 1 - x, y]) mirrored++;
            }
        Assert.True(lit > n * n / 20, $"the arrow covers only {lit} of {n * n} pixels");
        Assert.True(mirrored > n * n * 0.97, $"only {mirrored} of {n * n} pixels match the mirror image");
        Assert.True(same < mirrored - lit / 4, $"the second arrow looks the same way as the first ({same} pixels alike)");
    }

    /// <summary>The check scene's map picture has rounded corners: a corner shows what lies under it, like the frame's margin beside it, and not the map.</summary>
    [WindowTheory]
    [InlineData(RenderCheckScene.Name)]
    public unsafe void A_rounded_picture_leaves_its_corners_to_what_lies_under_it(string scene)
    {
        var shot = Path.Combine(_dir, "check.png");
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true,
            "--scene", scene, "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(code == 0, $"exit code {code}: {output}");

        const float scale = 720f / 1080f;
        var right = (int)(1280 - RenderCheckHud.MapInset * scale);
        var top = (int)(RenderCheckHud.MapInset * scale);
        var image = Raylib.LoadImage(shot);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            Raylib_cs.Color At(int x, int y) => colors[y * image.Width + x];
            // Three samples on one row, 3 pixels below the map's top edge: just inside its right
            // edge, just outside it, and half a map's width in, clear of the rounding.
            var corner = At(right - 3, top + 3);
            var margin = At(right + 3, top + 3);
            var map = At(right - (int)(RenderCheckHud.MapSize * scale * 0.5f), top + 3);
            // The samples are already copied out; At reads through this pointer and must not be
            // called after it is freed.
            Raylib.UnloadImageColors(colors);
            Assert.True(Distance(corner, margin) < 24, $"the corner {corner} is not the frame {margin}");
            Assert.True(Distance(map, margin) > 40, $"the map's edge {map} looks like the frame {margin}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Sums the three channel differences, from 0 to 765; alpha is ignored.
    /// </summary>
    private static int Distance(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>The arrow's white pixels in the square at that reference x, in the 1280×720 window (a 2/3 scale).</summary>
    private static unsafe bool[,] Mask(string path, float referenceX)
    {
        const float scale = 720f / 1080f;
        // Drops a one-pixel rim on each side, so blended edge pixels stay out: a size of 60 scales
        // to 40 and gives a 38-pixel square starting one pixel in.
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
