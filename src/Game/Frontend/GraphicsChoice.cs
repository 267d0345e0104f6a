using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The settings page's graphics button: each press steps Low, Medium, High and round again,
/// kept in the settings file; the renderer follows from the next frame. A press counts only
/// while the settings page owns the screen.
/// </summary>
public sealed class GraphicsChoice : Behaviour
{
    public const string ButtonName = "GraphicsPreset";
    public static readonly string[] Names = { "LOW", "MEDIUM", "HIGH" };

    public Text? Value;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Value != null) Value.Value = Names[(int)SettingsFile.Current.Graphics.Current];
    }

    public void OnPress()
    {
        if (StaticVAriables.mMenuState != eMENU_STATE.Settings) return;
        var graphics = SettingsFile.Current.Graphics;
        graphics.Choose((GraphicsPreset)(((int)graphics.Current + 1) % Names.Length));
        SettingsFile.MarkChanged();
        Audio.SoundManager.staticscript_soundMgr?.ButtonSound();
        Refresh();
    }
}
