using System.Globalization;
using System.Text.RegularExpressions;

namespace Parkway.Desktop.Tests;

/// <summary>A plate with a picture and a label first shown well after its scene started, and a hint changed to a longer line, allocate nothing in the window's frames.</summary>
public sealed partial class FirstShowingBytesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-firstshowing-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [GeneratedRegex(@"^bench render\.RenderCheck\.(frames|alloc): ([0-9.]+) ", RegexOptions.Multiline)]
    private static partial Regex FigurePattern();

    [WindowTheory]
    [InlineData(RenderCheckLateLabel.HintChangesAtFrame + 120)]
    public void A_label_and_a_picture_first_shown_or_a_hint_changed_after_the_scene_started_allocate_nothing(int frames)
    {
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(180), window: true,
            "--scene", RenderCheckScene.Name, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--bench", "--data-dir", _dir);
        Assert.True(code == 0, $"exit code {code}: {output}");

        var figures = FigurePattern().Matches(output).ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        Assert.True(figures.ContainsKey("frames") && figures.ContainsKey("alloc"), "no bench figures: " + output);
        // The measured frames reach past the plate's first showing and the hint's change.
        Assert.True(figures["frames"] > frames - RenderCheckLateLabel.ShowsAtFrame, output);
        Assert.True(figures["alloc"] == 0, "the check scene's frames allocated: " + output);
    }
}
