using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The settings page's driving-aid tick boxes: parking sensors, guide lines and the ghost of the best run, each kept in
/// the settings file. A press counts only while the settings page owns the screen.
/// </summary>
public sealed class AssistToggles : Behaviour
{
    public const string SensorsButton = "ParkingSensors";
    public const string GuideLinesButton = "GuideLines";
    public const string GhostsButton = "Ghosts";

    public GameObject? SensorsTick;
    public GameObject? GuideLinesTick;
    public GameObject? GhostsTick;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var assist = SettingsFile.Current.Assist;
        SensorsTick?.SetActive(assist.ParkingSensors);
        GuideLinesTick?.SetActive(assist.GuideLines);
        GhostsTick?.SetActive(assist.Ghosts);
    }

    public void OnToggle(string name)
    {
        if (StaticVAriables.mMenuState != eMENU_STATE.Settings) return;
        var assist = SettingsFile.Current.Assist;
        if (name == SensorsButton) assist.ParkingSensors = !assist.ParkingSensors;
        else if (name == GuideLinesButton) assist.GuideLines = !assist.GuideLines;
        else if (name == GhostsButton) assist.Ghosts = !assist.Ghosts;
        else return;
        SettingsFile.MarkChanged();
        SoundManagerClick();
        Refresh();
    }

    private static void SoundManagerClick() => Audio.SoundManager.staticscript_soundMgr?.ButtonSound();
}
