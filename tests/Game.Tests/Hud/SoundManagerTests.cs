/*
 * Checks that the sound manager starts the music that belongs to the active scene, restarts its
 * jingles and clears its static reference when disabled. Build makes a manager with one named
 * child source for each sound, and the tests load a scene around it, run a frame and read the play
 * counts.
 */
using Parkway.Game.State;
using Xunit;
using Parkway.Game.Audio;

namespace Parkway.Game.Tests.Hud;

public sealed class SoundManagerTests
{
    /// <summary>
    /// 4410 samples at 44100 a second last 0.1 s, so the clip is still playing when the jingle is
    /// asked for again after 0.05 s.
    /// </summary>
    private static readonly AudioClip Beep = new("beep", new float[4410], 44100);

    private static SoundManager Build()
    {
        var go = new GameObject("Sound");
        var sm = go.AddComponent<SoundManager>();
        AudioSource Source(string name)
        {
            var child = new GameObject(name);
            child.Transform.SetParent(go.Transform, false);
            var s = child.AddComponent<AudioSource>();
            s.Clip = Beep;
            return s;
        }
        sm.audio_menu = Source("menu");
        sm.audio_loading = Source("loading");
        sm.audio_City = Source("city");
        sm.audio_Forest = Source("forest");
        sm.audio_levelWin = Source("win");
        sm.audio_levelFail = Source("fail");
        return sm;
    }

    /// <summary>
    /// The expected value is the name of the one child that should have played. With null no name
    /// matches, so no source may have a play count of 1.
    /// </summary>
    [Theory]
    [InlineData("City1", "city")]
    [InlineData("Village1", "forest")]
    [InlineData(SceneNames.Loading, "loading")]
    [InlineData("Garage", null)]
    public void First_frame_starts_the_music_of_the_scene(string scene, string? expected)
    {
        SoundManager? sm = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction(scene, () => sm = Build()) });
        Engine.LoadSceneNow(scene);
        Engine.Frame(1f / 60f);

        Assert.Same(sm, SoundManager.staticscript_soundMgr);
        foreach (var source in sm!.GameObject.GetComponentsInChildren<AudioSource>())
            Assert.Equal(source.Name == expected, source.PlayCount == 1);
    }

    [Fact]
    public void Jingles_restart_from_the_beginning_and_the_manager_unregisters_when_disabled()
    {
        SoundManager? sm = null;
        EngineContext.Start(new[] { SceneBuilder.FromAction("Garage", () => sm = Build()) });
        Engine.LoadSceneNow("Garage");
        Engine.Frame(1f / 60f);

        sm!.LevelWin();
        Engine.Frame(0.05f);
        sm.LevelWin();
        Assert.Equal(2, sm.audio_levelWin!.PlayCount);
        // The second call must rewind: the count goes to 2 and the position is back at 0 instead
        // of 0.05 s.
        Assert.Equal(0f, sm.audio_levelWin.Time);

        sm.GameObject.SetActive(false);
        Assert.Null(SoundManager.staticscript_soundMgr);
    }
}
