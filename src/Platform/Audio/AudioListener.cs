namespace Parkway.Platform.Audio;

/// <summary>The ears of the game. Volume is global and holds across scenes until set again.</summary>
public sealed class AudioListener : Component
{
    private static float _volume = 1f;
    private static float _music = 1f;
    private static float _effects = 1f;

    /// <summary>0 silences everything, 1 is full volume.</summary>
    public static float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogWarning("Listener volume NaN ignored.");
                return;
            }
            _volume = GameMath.Clamp01(value);
        }
    }

    /// <summary>The player's music volume, 0 to 1, on top of <see cref="Volume"/>.</summary>
    public static float MusicVolume
    {
        get => _music;
        set => _music = float.IsNaN(value) ? _music : GameMath.Clamp01(value);
    }

    /// <summary>The player's effects volume (clicks, jingles), 0 to 1.</summary>
    public static float EffectsVolume
    {
        get => _effects;
        set => _effects = float.IsNaN(value) ? _effects : GameMath.Clamp01(value);
    }

    public static float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? _music : _effects;
}
