namespace Parkway.Content.Sounds;

/// <summary>Puts a ready-to-play audio source on a scene's sound manager.</summary>
public static class SoundSources
{
    public static AudioSource Add(GameObject go, AudioClip clip, bool loop, float volume, AudioChannel channel = AudioChannel.Effects)
    {
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.Volume = volume;
        s.Channel = channel;
        return s;
    }
}
