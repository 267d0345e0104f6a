namespace Parkway.Platform.UI;

/// <summary>
/// A label. FontSize is in reference pixels (the canvas scale applies); "\n" breaks lines.
/// Texts do not take presses unless asked to, so labels never block the button they sit on.
/// </summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public float FontSize = 36f;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;
    public bool Bold;
    public TextEffect Effect;
    public Color EffectColor = new(0f, 0f, 0f, 0.6f);

    public Text() => RaycastTarget = false;
}
