/*
 * Covers how the host picks its graphics preset and multisampling, and how HostSettings.Load copes
 * with damaged files. The first two theories call WindowStart with plain values. The loading tests
 * write JSON into a folder of their own and look for warnings in Debug.Recent or the log file, and
 * the last one starts the real host in a window on such a file.
 */
using Parkway.Content;

namespace Parkway.Desktop.Tests;

public sealed class HostSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder and no
    /// settings file leaks into the next.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-host-" + Guid.NewGuid().ToString("N"));

    public HostSettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open can make the delete fail; a leftover temp folder must not fail
        // the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsPreset.Low)]
    [InlineData("Software Rasterizer", GraphicsPreset.Low)]
    [InlineData("", GraphicsPreset.Low)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", GraphicsPreset.High)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", GraphicsPreset.High)]
    public void The_first_start_picks_low_graphics_on_software_gl_and_high_on_a_graphics_chip(string renderer, GraphicsPreset preset) =>
        Assert.Equal(preset, WindowStart.PresetFor(renderer));

    /// <summary>
    /// "on" and "off" settle the matter alone. Under "auto" the chosen preset decides, so High
    /// multisamples even on llvmpipe and Medium does not on a graphics chip. With no preset chosen,
    /// the last renderer decides as on a first start.
    /// </summary>
    [Theory]
    [InlineData("auto", GraphicsPreset.High, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("auto", GraphicsPreset.High, "", true)]
    [InlineData("auto", GraphicsPreset.Medium, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("auto", GraphicsPreset.Low, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("auto", null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("auto", null, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("auto", null, "", false)]
    [InlineData("off", GraphicsPreset.High, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("on", GraphicsPreset.Low, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    public void Multisampling_follows_the_high_preset_on_any_driver_unless_the_host_file_says_otherwise(string choice, GraphicsPreset? chosen, string lastRenderer, bool expected) =>
        Assert.Equal(expected, WindowStart.Multisamples(choice, chosen, lastRenderer));

    /// <summary>
    /// The last column counts warnings: one for each unusable field, one for a document that is not
    /// a readable object, none for an unknown field such as "Later". A bad field leaves its
    /// neighbour alone: "sometimes" falls back to auto while the renderer name beside it is kept.
    /// </summary>
    [Theory]
    [InlineData("""{"LastRenderer": null}""", "auto", "", 1)]
    [InlineData("""{"Multisampling": null, "LastRenderer": null}""", "auto", "", 2)]
    [InlineData("""{"Multisampling": 4, "LastRenderer": ["x"]}""", "auto", "", 2)]
    [InlineData("""{"Multisampling": "sometimes", "LastRenderer": "Mesa Intel(R) UHD"}""", "auto", "Mesa Intel(R) UHD", 1)]
    [InlineData("""{"Multisampling": "off", "LastRenderer": "llvmpipe\u0000\n"}""", "off", "", 1)]
    [InlineData("""{"Multisampling": true}""", "auto", "", 1)]
    [InlineData("null", "auto", "", 1)]
    [InlineData("[1, 2]", "auto", "", 1)]
    [InlineData("{\"Multisampling\": ", "auto", "", 1)]
    [InlineData("""{"Multisampling": "on", "LastRenderer": "NVIDIA GeForce", "Later": 3}""", "on", "NVIDIA GeForce", 0)]
    public void Each_unusable_field_falls_back_to_its_default_with_one_line(string json, string multisampling, string renderer, int warnings)
    {
        File.WriteAllText(Path.Combine(_dir, HostSettings.FileName), json);
        // The list is shared by the whole process, so lines from earlier cases would be counted
        // below.
        Debug.Recent.Clear();

        var settings = HostSettings.Load(_dir);

        Assert.Equal(multisampling, settings.Multisampling);
        Assert.Equal(renderer, settings.LastRenderer);
        // Called for its possible warnings, not its result: a value that is reported both on
        // loading and on use would push the count too high.
        _ = WindowStart.Multisamples(settings.Multisampling, null, settings.LastRenderer);
        Assert.Equal(warnings, Debug.Recent.Count(l => l.Contains("Host settings", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_absurdly_long_renderer_name_is_dropped()
    {
        // With two dollar signs single braces are literal JSON and double ones insert the 100,000
        // characters.
        File.WriteAllText(Path.Combine(_dir, HostSettings.FileName), $$"""{"LastRenderer": "{{new string('x', 100_000)}}"}""");
        Assert.Equal("", HostSettings.Load(_dir).LastRenderer);
    }

    [Fact]
    public void Its_warnings_reach_the_log_file_when_the_host_opens_the_log_first()
    {
        File.WriteAllText(Path.Combine(_dir, HostSettings.FileName), """{"LastRenderer": null}""");
        // The log has to be open before Load runs, or the warning could not reach the file.
        GameSetup.OpenLog(_dir);
        HostSettings.Load(_dir);
        // Moves logging to another file, so the first is no longer the current log when it is
        // read.
        Debug.OpenLogFile(Path.Combine(_dir, "other.log"));

        Assert.Contains("\"LastRenderer\" holds null", File.ReadAllText(Path.Combine(_dir, GameSetup.LogFileName)));
    }

    [WindowTheory]
    [InlineData("""{"LastRenderer": null}""")]
    [InlineData("""{"Multisampling": null}""")]
    public void A_window_starts_on_a_damaged_host_file(string json)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, HostSettings.FileName), json);

        // Five frames are enough to show that the window opened, drew and closed with exit code 0.
        var (code, output) = HostRun.Run(TimeSpan.FromSeconds(120), window: true, "--scene", RenderCheckScene.Name, "--frames", "5", "--data-dir", data);

        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.Contains("Host settings", File.ReadAllText(Path.Combine(data, GameSetup.LogFileName)));
    }
}
