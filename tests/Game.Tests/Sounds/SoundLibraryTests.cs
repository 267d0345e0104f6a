/*
 * Checks the clips in SoundLibrary by their samples: range, loudness, peak and, for loops, the
 * join between end and start. The clip test runs once for each name in the library, so a new name
 * is covered without a change here. The other tests cover caching and unknown names.
 */
using Parkway.Content.Sounds;
using Parkway.Platform.Audio;
using Xunit;

namespace Parkway.Game.Tests;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in SoundLibrary.Names)
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_in_range_and_loops_are_seamless(string name)
    {
        AudioClip clip = SoundLibrary.Get(name);
        float[] s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundLibrary.SampleRate, clip.SampleRate);
        Assert.NotEmpty(s);
        double sum = 0;
        float peak = 0;
        for (int i = 0; i < s.Length; i++)
        {
            Assert.True(float.IsFinite(s[i]) && s[i] >= -1f && s[i] <= 1f, $"{name}[{i}] = {s[i]}");
            peak = Math.Max(peak, Math.Abs(s[i]));
            sum += (double)s[i] * s[i];
        }
        // The root mean square measures loudness over the whole clip, so a single click in a
        // silent clip does not pass as audible.
        double rms = Math.Sqrt(sum / s.Length);
        Assert.True(rms > 0.02, $"{name} is nearly silent (RMS {rms:F4})");
        Assert.True(peak <= 0.8f, $"{name} peaks at {peak:F3}");

        if (SoundLibrary.IsLoop(name))
        {
            // The step from the last sample back to the first must look like any other step there: small, or no
            // bigger than the steps of the (noisy) drum tails that wrap across the seam.
            float seam = Math.Abs(s[^1] - s[0]);
            float nearby = 0;
            // Takes the largest of the 31 steps at each end of the clip; s[^i] counts back from
            // the last sample.
            for (int i = 1; i < 32; i++)
                nearby = Math.Max(nearby, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
            // With a nearby step of 0.01 the limit is 0.05; with 0.1 it rises to 0.15.
            Assert.True(seam < Math.Max(0.05f, 1.5f * nearby), $"{name} jumps by {seam:F4} where it loops");
        }
        if (SoundLibrary.MusicNames.Contains(name))
            Assert.InRange(clip.Length, 8f, 16.01f);
    }

    [Fact]
    public void Clips_are_generated_once_and_cached()
    {
        // Compares references, not contents, and the two lines ask in opposite orders: by name
        // first, then by property first.
        Assert.Same(SoundLibrary.Get("ButtonClick"), SoundLibrary.ButtonClick);
        Assert.Same(SoundLibrary.VillageMusic, SoundLibrary.Get("VillageMusic"));
    }

    [Fact]
    public void Unknown_name_throws_and_lists_the_known_ones()
    {
        var ex = Assert.Throws<ArgumentException>(() => SoundLibrary.Get("NoSuchSound"));
        Assert.Contains("MenuMusic", ex.Message, StringComparison.Ordinal);
    }
}
