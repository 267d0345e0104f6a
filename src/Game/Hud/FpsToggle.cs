namespace Parkway.Game.Hud;

/// <summary>
/// F3 (or the key chosen for the frame counter) shows and hides the frame counter's label; it starts hidden and the choice holds across
/// scenes. Only the text is switched, so the counter keeps counting while hidden.
/// </summary>
public sealed class FpsToggle : Behaviour
{
    public static bool Shown;
    public Text? Label;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (!KeyBindings.Pressed(InputAction.FrameCounter)) return;
        Shown = !Shown;
        Apply();
    }

    private void Apply()
    {
        if (Label != null) Label.Enabled = Shown;
    }
}
