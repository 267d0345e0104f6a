namespace Parkway.Content.Frontend;

/// <summary>The settings page's on/off switches: a round box button named for its handler, its tick, and a caption beside it.</summary>
internal static class TickRow
{
    /// <summary>Adds box, tick and caption to the row; returns the tick, which the page shows while the setting is on.</summary>
    public static GameObject Build(Transform row, string name, string caption, TickRowLayout layout, Action onPress)
    {
        var box = FrontUi.Button(row, name, "round_blue", null, layout.BoxAt, new Vector2(layout.BoxSize, layout.BoxSize), onPress);
        var tick = FrontUi.Image(box.Transform, "Tick", "icon_check", Vector2.Zero, new Vector2(layout.TickSize, layout.TickSize)).GameObject;
        FrontUi.Label(row, "Caption", caption, layout.FontSize, layout.CaptionAt, layout.CaptionSize).Alignment = TextAlignment.MiddleLeft;
        return tick;
    }
}
