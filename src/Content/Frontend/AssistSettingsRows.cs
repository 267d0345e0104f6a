using Parkway.Game.Frontend;

namespace Parkway.Content.Frontend;

/// <summary>Three tick boxes under the sound switch: "Parking sensors", "Guide lines" and "Ghost of my best".</summary>
internal static class AssistSettingsRows
{
    private const float Column = -420f;
    private const float RowStep = 56f;
    private const float Box = 52f;

    private static readonly TickRowLayout Layout = new(new Vector2(-200f, 0f), Box, Box * 0.68f, new Vector2(40f, 0f), new Vector2(390f, 46f), 30f);

    /// <summary>Adds the rows to the settings panel; returns their holder, which pops in as one.</summary>
    public static GameObject Build(Transform panel)
    {
        var holder = FrontUi.Rect(panel, "DrivingAids", new Vector2(Column, -240f), new Vector2(460f, 3f * RowStep));
        var toggles = holder.GameObject.AddComponent<AssistToggles>();
        Row(holder.Transform, AssistToggles.SensorsButton, "Parking sensors", RowStep, toggles, out toggles.SensorsTick);
        Row(holder.Transform, AssistToggles.GuideLinesButton, "Guide lines", 0f, toggles, out toggles.GuideLinesTick);
        Row(holder.Transform, AssistToggles.GhostsButton, "Ghost of my best", -RowStep, toggles, out toggles.GhostsTick);
        toggles.Refresh();
        return holder.GameObject;
    }

    private static void Row(Transform holder, string name, string caption, float y, AssistToggles toggles, out GameObject tick)
    {
        var row = FrontUi.Rect(holder, name + "Row", new Vector2(0f, y), new Vector2(460f, RowStep));
        tick = TickRow.Build(row.Transform, name, caption, Layout, () => toggles.OnToggle(name));
    }
}
