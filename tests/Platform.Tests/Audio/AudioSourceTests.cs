/*
 * Plays a silent clip through engine frames and checks its position, end, looping and volume.
 * NewSource starts a fresh context for each test, and Run moves time on by 0.1 seconds a frame.
 */
using Xunit;

namespace Parkway.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private static AudioSource NewSource(bool loop)
    {
        EngineContext.Start();
        var source = new GameObject("Music").AddComponent<AudioSource>();
        // 1000 samples at a rate of 1000 make the clip one second long.
        source.Clip = new AudioClip("blip", new float[1000], 1000);
        source.Loop = loop;
        return source;
    }

    private static void Run(int frames, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Engine.Frame(dt);
    }

    [Fact]
    public void ClipStopsAtItsEndOnUnscaledTimeAndPlayRestartsFromTheBeginning()
    {
        var source = NewSource(loop: false);
        source.Play();
        // With game time stopped, the position can only move on unscaled time.
        Time.TimeScale = 0f;
        Run(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.6f, source.Time, 3);

        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, source.PlayCount);
        // Eleven frames make 1.1 seconds, just past the end.
        Run(11);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopWrapsAndDisablingStopsAndLeavesTheRegistry()
    {
        var source = NewSource(loop: true);
        source.Play();
        Run(15);
        Assert.True(source.IsPlaying);
        // 1.5 seconds into a one second loop leaves 0.5.
        Assert.Equal(0.5f, source.Time, 3);
        Assert.Contains(source, AudioSource.Live);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, AudioSource.Live);
        // Play on an inactive object must not start it.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ListenerVolumeIsClampedAndScalesEverySource()
    {
        var source = NewSource(loop: false);
        source.Volume = 0.5f;
        // 3 is clamped to 1, so the source keeps its own 0.5.
        AudioListener.Volume = 3f;
        Assert.Equal(0.5f, source.EffectiveVolume);
        AudioListener.Volume = 0f;
        Assert.Equal(0f, source.EffectiveVolume);
        AudioListener.Volume = 1f;
    }
}
