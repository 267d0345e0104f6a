/*
 * Puts a SoundManager and its four audio sources on one object under the given parent and fills
 * the manager's fields with them; nothing is started here.
 */
using Parkway.Content.Sounds;
using Parkway.Game.Audio;

namespace Parkway.Content.Scenes;

/// <summary>The world scene's sound manager with its music, jingles and click.</summary>
public static class SceneSounds
{
    public static SoundManager BuildWorld(Transform parent, bool city)
    {
        var go = new GameObject("SoundManager");
        go.Transform.SetParent(parent, false);
        var manager = go.AddComponent<SoundManager>();
        var music = Source(go, city ? SoundLibrary.CityMusic : SoundLibrary.VillageMusic, loop: true, volume: 0.5f);
        // Just one music field is filled per world, so code reading the other must allow for it
        // being unset.
        if (city) manager.audio_City = music;
        else manager.audio_Forest = music;
        manager.audio_btn = Source(go, SoundLibrary.ButtonClick, loop: false, volume: 1f);
        manager.audio_levelWin = Source(go, SoundLibrary.LevelWin, loop: false, volume: 1f);
        manager.audio_levelFail = Source(go, SoundLibrary.LevelFail, loop: false, volume: 1f);
        return manager;
    }

    /// <summary>
    /// Adds a new source on each call, so sounds keep separate clip, loop and volume settings.
    /// </summary>
    private static AudioSource Source(GameObject go, AudioClip clip, bool loop, float volume)
    {
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.Volume = volume;
        return s;
    }
}
