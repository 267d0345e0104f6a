namespace Parkway.Platform.Audio;

/// <summary>Which of the player's two volume controls a source follows.</summary>
public enum AudioChannel
{
    Effects = 0,
    Music = 1,
}
