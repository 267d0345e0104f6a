/*
 * Builds one SoundManager object under the given parent and hands that same object to
 * SoundSources.Add for the looping music and the one-shot click and jingles.
 */
using Parkway.Content.Sounds;
using Parkway.Game.Audio;

namespace Parkway.Content.WorldParts;

/// <summary>The world scene's sound manager with its music, jingles and click.</summary>
public static class SceneSounds
{
    public static SoundManager BuildWorld(Transform parent, bool city)
    {
        var go = new GameObject("SoundManager");
        go.Transform.SetParent(parent, false);
        var manager = go.AddComponent<SoundManager>();
        var music = SoundSources.Add(go, city ? SoundLibrary.CityMusic : SoundLibrary.VillageMusic, loop: true, volume: 0.5f, AudioChannel.Music);
        // A call sets just one of the two music fields; the other keeps its default, so readers
        // have to know which kind of world was built.
        if (city) manager.audio_City = music;
        else manager.audio_Forest = music;
        manager.audio_btn = SoundSources.Add(go, SoundLibrary.ButtonClick, loop: false, volume: 1f);
        manager.audio_levelWin = SoundSources.Add(go, SoundLibrary.LevelWin, loop: false, volume: 1f);
        manager.audio_levelFail = SoundSources.Add(go, SoundLibrary.LevelFail, loop: false, volume: 1f);
        return manager;
    }
}
