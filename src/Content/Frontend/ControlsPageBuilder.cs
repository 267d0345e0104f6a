/*
 * Builds the controls page around one ControlsPage component, which holds the behaviour while this
 * code only places and wires things. Build walks ControlsPage.Rows, lets Row make the key slots of
 * each action, then adds the message line and the buttons. The component is filled through its
 * fields and only then refreshed and reset. The page is returned inactive.
 */
using Parkway.Game.Frontend;

namespace Parkway.Content.Frontend;

/// <summary>
/// The controls page, opened from the settings page: two columns of actions, each with its
/// two key slots, a line that says what the page waits for, and Reset, Swap, Cancel and Back.
/// </summary>
public static class ControlsPageBuilder
{
    private static readonly Vector2 PanelSize = new(1600f, 760f);
    private const float ColumnX = 390f;
    private const float FirstRowY = 240f;
    /// <summary>
    /// Leaves room for nine rows a column: row 8 sits at 240 - 464 = -224 and ends at -251, just
    /// above the message line's top at -258.
    /// </summary>
    private const float RowStep = 58f;
    private const float ButtonsY = -338f;
    private static readonly Vector2 SlotSize = new(170f, 50f);
    private static readonly Vector2 ButtonSize = new(240f, 70f);

    public static GameObject Build(Transform canvas, MenuHAndler menu)
    {
        var page = FrontUi.Full(canvas, "ControlsPage").GameObject;
        var panel = FrontUi.Image(page.Transform, "Panel", "panel", new Vector2(0f, -150f), PanelSize);
        FrontUi.Label(panel.Transform, "Heading", "CONTROLS", 56f, new Vector2(0f, 318f), new Vector2(600f, 70f)).Color = FrontUi.TitleGold;
        var controls = panel.GameObject.AddComponent<ControlsPage>();
        // Rounds up, so an odd count puts the extra row on the left: 15 rows give 8 and 7, and row
        // 8 starts the right column.
        var perColumn = (ControlsPage.Rows.Length + 1) / 2;
        for (var row = 0; row < ControlsPage.Rows.Length; row++)
        {
            var x = row < perColumn ? -ColumnX : ColumnX;
            var y = FirstRowY - (RowStep * (row % perColumn));
            Row(panel.Transform, controls, row, new Vector2(x, y));
        }
        var message = FrontUi.Label(panel.Transform, "Message", "", 30f, new Vector2(0f, -278f), new Vector2(1400f, 40f));
        message.Bold = false;
        controls.Message = message;
        FrontUi.Button(panel.Transform, ControlsPage.ResetButton, "button_orange", "RESET", new Vector2(-450f, ButtonsY), ButtonSize, controls.OnReset);
        controls.SwapButton = FrontUi.Button(panel.Transform, ControlsPage.SwapButtonName, "button_green", "SWAP", new Vector2(-130f, ButtonsY), ButtonSize, controls.OnSwap).GameObject;
        controls.CancelButton = FrontUi.Button(panel.Transform, ControlsPage.CancelButtonName, "button_blue", "CANCEL", new Vector2(130f, ButtonsY), ButtonSize, controls.Cancel).GameObject;
        FrontUi.Button(panel.Transform, ControlsPage.BackButton, "button_green", "BACK", new Vector2(450f, ButtonsY), ButtonSize, () => menu.Onbuttonclick(ControlsPage.BackButton));
        // Both calls come after the slot texts, message and buttons have been assigned, since the
        // component reaches them through those fields.
        controls.Refresh();
        controls.Cancel();
        page.SetActive(false);
        return page;
    }

    private static void Row(Transform panel, ControlsPage controls, int row, Vector2 at)
    {
        var (action, name) = ControlsPage.Rows[row];
        var holder = FrontUi.Rect(panel, "Keys" + action, at, new Vector2(740f, 54f));
        FrontUi.Label(holder.Transform, "Action", name, 30f, new Vector2(-190f, 0f), new Vector2(340f, 50f)).Alignment = TextAlignment.MiddleLeft;
        for (var slot = 0; slot < KeyBindings.MaxKeys; slot++)
        {
            // A for loop has one shared variable, so the click needs its own copy; without it
            // every slot would report KeyBindings.MaxKeys.
            var s = slot;
            var button = FrontUi.Button(holder.Transform, "Key" + (slot + 1), "button_blue", null, new Vector2(80f + (190f * slot), 0f), SlotSize, () => controls.OnSlot(row, s));
            var text = FrontUi.Label(button.Transform, "Key", "", 28f, Vector2.Zero, SlotSize);
            // The slots lie flat, row by row: with two keys a row, row 3 slot 1 is entry 7.
            controls.SlotTexts[(row * KeyBindings.MaxKeys) + slot] = text;
        }
    }
}
