/*
 * Turns the current context's key table into text by action name and back. Export lists only
 * actions whose keys differ from the defaults, and Apply starts from the defaults and replaces the
 * actions it is given, so the two undo each other. Pad buttons are not written out, and both
 * methods reset them to the defaults.
 */
namespace Parkway.Platform.Input;

public static partial class KeyBindings
{
    /// <summary>The keys that differ from the defaults, by action name: "Throttle": ["I", "W"]; a chord is "LeftControl+R".</summary>
    public static Dictionary<string, string[]>? Export()
    {
        var mine = new KeyChord[(int)InputAction.Count][];
        // Copying the array references is enough, because RestoreDefaults puts new arrays in the
        // table and leaves the old ones untouched.
        Array.Copy(S.BoundKeys, mine, mine.Length);
        RestoreDefaults();
        Dictionary<string, string[]>? changed = null;
        for (var a = 0; a < mine.Length; a++)
        {
            // Order counts: the same two keys swapched round are a change, since the first is the
            // one captions show.
            if (mine[a].AsSpan().SequenceEqual(S.BoundKeys[a])) continue;
            var names = new string[mine[a].Length];
            for (var i = 0; i < names.Length; i++) names[i] = Text(mine[a][i]);
            (changed ??= new Dictionary<string, string[]>())[((InputAction)a).ToString()] = names;
        }
        // The live table held the defaults for the comparison, so the player's keys must go back
        // before returning.
        Array.Copy(mine, S.BoundKeys, mine.Length);
        S.BindingsVersion++;
        return changed;
    }

    /// <summary>
    /// The defaults with a settings file's keys over them. A name this build does not know, or an
    /// action left with no key, is skipped with one log line: the rest of the file still holds.
    /// </summary>
    public static void Apply(Dictionary<string, string[]>? saved)
    {
        RestoreDefaults();
        if (saved == null) return;
        foreach (var (name, keys) in saved)
        {
            // Count parses as a name, but its value is one past the table's last index.
            if (!Enum.TryParse<InputAction>(name, out var action) || action == InputAction.Count || keys == null || keys.Length == 0 || keys.Length > MaxKeys)
            {
                Debug.LogWarning($"Key bindings: \"{name}\" is not an action with one or {MaxKeys} keys; it keeps its default keys.");
                continue;
            }
            var chords = new KeyChord[keys.Length];
            var ok = true;
            // Stops at the first bad key; the table is written only when all of them parse.
            for (var i = 0; i < keys.Length && ok; i++) ok = TryParse(keys[i], out chords[i]);
            if (!ok)
            {
                Debug.LogWarning($"Key bindings: \"{name}\" names a key this game does not know ({string.Join(", ", keys)}); it keeps its default keys.");
                continue;
            }
            S.BoundKeys[(int)action] = chords;
        }
        S.BindingsVersion++;
    }

    private static string Text(KeyChord chord) => chord.Modifier == KeyCode.None ? chord.Key.ToString() : chord.Modifier + "+" + chord.Key;

    private static bool TryParse(string? text, out KeyChord chord)
    {
        chord = default;
        if (string.IsNullOrEmpty(text)) return false;
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        var modifier = KeyCode.None;
        // "LeftControl+R" splits into modifier LeftControl and key R. "None+R" fails, as TryKey
        // refuses None.
        if (plus > 0 && !TryKey(text[..plus], out modifier)) return false;
        if (!TryKey(plus > 0 ? text[(plus + 1)..] : text, out var key) || key == KeyCode.None) return false;
        chord = new KeyChord(key, modifier);
        return true;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "5" is turned away by its leading digit. An empty
    /// name fails the parse before name[0] is read.
    /// </summary>
    private static bool TryKey(string name, out KeyCode key) =>
        Enum.TryParse(name, ignoreCase: false, out key) && key > KeyCode.None && key < KeyCode.Count && !char.IsDigit(name[0]);
}
