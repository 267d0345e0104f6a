using Parkway.Game.Audio;

namespace Parkway.Game.Frontend;

/// <summary>
/// The settings page's own controls beside the sound switch: the music and effects volume
/// sliders (applied at once, kept in the settings file) and "Let me choose my car".
/// </summary>
public sealed class SettingsPageControls : Behaviour
{
    public const string ChooseCarButton = "ChooseCar";

    public Slider? MusicSlider;
    public Slider? EffectsSlider;
    public Text? MusicValue;
    public Text? EffectsValue;
    /// <summary>The tick shown while the player drives the car they pick.</summary>
    public GameObject? ChooseCarTick;
    public Text? ChooseCarCaption;

    protected override void Awake()
    {
        MusicSlider?.OnValueChanged.Add(OnMusicChanged);
        EffectsSlider?.OnValueChanged.Add(OnEffectsChanged);
        Refresh();
    }

    /// <summary>Shows the settings as they stand, without changing them.</summary>
    public void Refresh()
    {
        MusicSlider?.SetValueWithoutNotify(SoundSettings.MusicVolume);
        EffectsSlider?.SetValueWithoutNotify(SoundSettings.EffectsVolume);
        ShowPercent(MusicValue, SoundSettings.MusicVolume);
        ShowPercent(EffectsValue, SoundSettings.EffectsVolume);
        var choose = SettingsFile.Current.Play.ChooseCar;
        ChooseCarTick?.SetActive(choose);
        if (ChooseCarCaption != null)
            ChooseCarCaption.Value = choose ? "You drive the car you pick, once it is unlocked" : "Each level gives you its own car";
    }

    public void ToggleChooseCar()
    {
        var play = SettingsFile.Current.Play;
        play.ChooseCar = !play.ChooseCar;
        SettingsFile.MarkChanged();
        Refresh();
    }

    private void OnMusicChanged(float value)
    {
        SoundSettings.SetMusicVolume((int)MathF.Round(value));
        ShowPercent(MusicValue, SoundSettings.MusicVolume);
    }

    private void OnEffectsChanged(float value)
    {
        SoundSettings.SetEffectsVolume((int)MathF.Round(value));
        ShowPercent(EffectsValue, SoundSettings.EffectsVolume);
    }

    private static void ShowPercent(Text? text, int percent)
    {
        if (text != null) text.Value = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
    }
}
