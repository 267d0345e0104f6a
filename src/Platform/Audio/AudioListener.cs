namespace Parkway.Platform.Audio;

/// <summary>The ears of the game. Volume is global to the context and holds across scenes until set again.</summary>
public sealed class AudioListener : Component
{
    private static AudioSystem S => EngineContext.Current.Audio;

    /// <summary>0 silences everything, 1 is full volume.</summary>
    public static float Volume
    {
        get => S.Volume;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogWarning("Listener volume NaN ignored.");
                return;
            }
            S.Volume = GameMath.Clamp01(value);
        }
    }

    /// <summary>The player's music volume, 0 to 1, on top of <see cref="Volume"/>.</summary>
    public static float MusicVolume
    {
        get => S.MusicVolume;
        set
        {
            if (!float.IsNaN(value)) S.MusicVolume = GameMath.Clamp01(value);
        }
    }

    /// <summary>The player's effects volume (clicks, jingles), 0 to 1.</summary>
    public static float EffectsVolume
    {
        get => S.EffectsVolume;
        set
        {
            if (!float.IsNaN(value)) S.EffectsVolume = GameMath.Clamp01(value);
        }
    }

    public static float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? S.MusicVolume : S.EffectsVolume;
}
