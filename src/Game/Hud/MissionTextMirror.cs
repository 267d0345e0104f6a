namespace Parkway.Game.Hud;

/// <summary>Shows the display's mission text on a panel each time the panel opens.</summary>
public sealed class MissionTextMirror : Behaviour
{
    public Text? Source;
    public Text? Target;

    protected override void OnEnable()
    {
        if (Source != null && Target != null) Target.Value = Source.Value;
    }
}
