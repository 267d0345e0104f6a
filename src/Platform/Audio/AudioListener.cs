namespace Parkway.Platform.Audio;

/// <summary>The ears of the game. Volume is global and holds across scenes until set again.</summary>
public sealed class AudioListener : Component
{
    private static float _volume = 1f;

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
}
