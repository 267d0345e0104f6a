using System.Text;

namespace Parkway.Platform.Input;

public static partial class KeyBindings
{
    /// <summary>
    /// The keys of one or more actions as a player reads them: "↑ or W" for one action;
    /// for a pair (left, right) the n-th keys of each side by side: "← → or A D".
    /// </summary>
    public static string Describe(params InputAction[] actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        if (actions.Length == 0) return string.Empty;
        var sb = new StringBuilder();
        var groups = S.BoundKeys[(int)actions[0]].Length;
        for (var g = 0; g < groups; g++)
        {
            if (g > 0) sb.Append(" or ");
            for (var a = 0; a < actions.Length; a++)
            {
                var keys = S.BoundKeys[(int)actions[a]];
                if (g >= keys.Length) continue;
                if (a > 0) sb.Append(' ');
                sb.Append(NameOf(keys[g]));
            }
        }
        return sb.ToString();
    }

    /// <summary>The first key of an action, for a small caption on its button.</summary>
    public static string Caption(InputAction action)
    {
        var keys = S.BoundKeys[(int)action];
        return keys.Length == 0 ? string.Empty : NameOf(keys[0]);
    }

    public static string NameOf(KeyChord chord) =>
        chord.Modifier == KeyCode.None ? NameOf(chord.Key) : NameOf(chord.Modifier) + "+" + NameOf(chord.Key);

    public static string NameOf(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.Escape => "Esc",
        KeyCode.Return => "Enter",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        _ => key.ToString(),
    };
}
