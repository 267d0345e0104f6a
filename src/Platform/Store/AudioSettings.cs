namespace Parkway.Platform;

/// <summary>The player's sound: two volumes in per cent and the mute choice.</summary>
public sealed class AudioSettings
{
    public const int MaxVolume = 100;

    public int MusicVolume { get; set; } = MaxVolume;
    public int EffectsVolume { get; set; } = MaxVolume;
    public bool Muted { get; set; }

    /// <summary>Volumes a hand-edited file put outside 0 to 100 are brought back into range.</summary>
    internal void Clamp()
    {
        MusicVolume = Math.Clamp(MusicVolume, 0, MaxVolume);
        EffectsVolume = Math.Clamp(EffectsVolume, 0, MaxVolume);
    }
}
