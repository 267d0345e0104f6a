/*
 * Makes the object that carries the front-end's sounds. Manager has to run first, because Music
 * adds its looping source to that same object, on the music channel, and needs the manager it
 * returned.
 */
using Parkway.Content.Sounds;
using Parkway.Game.Audio;

namespace Parkway.Content.Frontend;

/// <summary>The front-end scenes' sound managers: each scene's music plus the button click.</summary>
public static class FrontAudio
{
    public static SoundManager Manager()
    {
        var go = new GameObject("SoundManager");
        var manager = go.AddComponent<SoundManager>();
        manager.audio_btn = SoundSources.Add(go, SoundLibrary.ButtonClick, loop: false, volume: 1f);
        return manager;
    }

    public static AudioSource Music(SoundManager manager, AudioClip clip) => SoundSources.Add(manager.GameObject, clip, loop: true, volume: 0.55f, AudioChannel.Music);
}
