/*
 * Draws the controls page's rows and prompt line from the key table. The page's Update calls
 * Refresh when the table's version differs from the one recorded here, so a binding changed
 * elsewhere reaches the captions too.
 */
namespace Parkway.Game.Frontend;

public sealed partial class ControlsPage
{
    /// <summary>Shows every row's keys as the table has them now; an empty second slot offers "+".</summary>
    public void Refresh()
    {
        _shownVersion = KeyBindings.Version;
        for (var row = 0; row < Rows.Length; row++)
        {
            var keys = KeyBindings.Keys(Rows[row].Action);
            for (var slot = 0; slot < KeyBindings.MaxKeys; slot++)
            {
                var text = SlotTexts[(row * KeyBindings.MaxKeys) + slot];
                if (text != null) text.Value = slot < keys.Length ? KeyBindings.NameOf(keys[slot]) : "+";
            }
        }
        // The hint goes only to an idle page with an empty message, so a refresh wipes neither a
        // pending question nor the reset notice.
        if (_row < 0 && Message != null && Message.Value.Length == 0) Say("Click a key to change it", cancel: false, swap: false);
    }

    private static string NameOf(InputAction action)
    {
        foreach (var (a, name) in Rows)
            if (a == action) return name;
        return action.ToString();
    }

    private void Say(string message, bool cancel, bool swap)
    {
        if (Message != null) Message.Value = message;
        CancelButton?.SetActive(cancel);
        SwapButton?.SetActive(swap);
    }
}
