using Parkway.Game.Frontend;

namespace Parkway.Content.Frontend;

/// <summary>Two tick boxes under the sound switch: "Parking sensors" and "Guide lines".</summary>
internal static class AssistSettingsRows
{
    private const float Column = -420f;

    /// <summary>Adds the rows to the settings panel; returns them for the page's entry animation.</summary>
    public static GameObject[] Build(Transform panel)
    {
        var holder = FrontUi.Rect(panel, "DrivingAids", new Vector2(Column, -225f), new Vector2(460f, 150f));
        var toggles = holder.GameObject.AddComponent<AssistToggles>();
        var sensors = Row(holder.Transform, AssistToggles.SensorsButton, "Parking sensors", 38f, toggles, out toggles.SensorsTick);
        var lines = Row(holder.Transform, AssistToggles.GuideLinesButton, "Guide lines", -38f, toggles, out toggles.GuideLinesTick);
        toggles.Refresh();
        return new[] { sensors, lines };
    }

    private static GameObject Row(Transform holder, string name, string caption, float y, AssistToggles toggles, out GameObject tick)
    {
        var row = FrontUi.Rect(holder, name + "Row", new Vector2(0f, y), new Vector2(460f, 70f));
        var box = FrontUi.Button(row.Transform, name, "round_blue", null, new Vector2(-195f, 0f), new Vector2(66f, 66f), () => toggles.OnToggle(name));
        tick = FrontUi.Image(box.Transform, "Tick", "icon_check", Vector2.Zero, new Vector2(44f, 44f)).GameObject;
        FrontUi.Label(row.Transform, "Caption", caption, 34f, new Vector2(45f, 0f), new Vector2(380f, 54f)).Alignment = TextAlignment.MiddleLeft;
        return row.GameObject;
    }
}
