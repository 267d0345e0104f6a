using Parkway.Game.State;

namespace Parkway.Game.Audio;

/// <summary>
/// The player's sound settings between the settings file and the engine: the mute choice and
/// the two volumes are applied at start and at once when the settings page changes them.
/// </summary>
public static class SoundSettings
{
    private static AudioSettings Audio => SettingsFile.Current.Audio;

    public static int MusicVolume => Audio.MusicVolume;
    public static int EffectsVolume => Audio.EffectsVolume;

    /// <summary>At start: the saved mute choice becomes the sound switch; the volumes take effect.</summary>
    public static void ApplyAtStart()
    {
        StaticVAriables.sv_bsound = !Audio.Muted;
        AudioListener.Volume = StaticVAriables.sv_bsound ? 1f : 0f;
        ApplyVolumes();
    }

    public static void SetMusicVolume(int percent)
    {
        percent = Math.Clamp(percent, 0, AudioSettings.MaxVolume);
        if (Audio.MusicVolume == percent) return;
        Audio.MusicVolume = percent;
        ApplyVolumes();
        SettingsFile.MarkChanged();
    }

    public static void SetEffectsVolume(int percent)
    {
        percent = Math.Clamp(percent, 0, AudioSettings.MaxVolume);
        if (Audio.EffectsVolume == percent) return;
        Audio.EffectsVolume = percent;
        ApplyVolumes();
        SettingsFile.MarkChanged();
    }

    /// <summary>Keeps the sound switch's position for the next start.</summary>
    public static void RememberSwitch()
    {
        var muted = !StaticVAriables.sv_bsound;
        if (Audio.Muted == muted) return;
        Audio.Muted = muted;
        SettingsFile.MarkChanged();
    }

    private static void ApplyVolumes()
    {
        AudioListener.MusicVolume = Audio.MusicVolume / (float)AudioSettings.MaxVolume;
        AudioListener.EffectsVolume = Audio.EffectsVolume / (float)AudioSettings.MaxVolume;
    }
}
