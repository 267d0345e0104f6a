/*
 * Translates between the game's key codes and raylib's keys in both directions, through two tables
 * built once at class initialisation. Build fills an array indexed by game code, and Reverse walks
 * that array to make the dictionary for the other way, so a new pairing is added in Build alone. A
 * key without a counterpart comes out as Null or None.
 */
using Raylib_cs;

namespace Parkway.Desktop.InputBackend;

/// <summary>The game's key codes against raylib's keyboard keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above Codes: static fields initialise in textual order, and Reverse reads this
    /// array.
    /// </summary>
    private static readonly KeyboardKey[] Keys = Build();
    private static readonly Dictionary<KeyboardKey, KeyCode> Codes = Reverse();

    /// <summary>
    /// The unsigned cast turns a negative code into a huge number, so one comparison rejects both
    /// ends; codes Build leaves unset give Null.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode key) => (uint)key < (uint)Keys.Length ? Keys[(int)key] : KeyboardKey.Null;

    /// <summary>The game's code for a raylib key; None for keys the game does not know.</summary>
    public static KeyCode FromRaylib(KeyboardKey key) => Codes.TryGetValue(key, out var code) ? code : KeyCode.None;

    private static Dictionary<KeyboardKey, KeyCode> Reverse()
    {
        var codes = new Dictionary<KeyboardKey, KeyCode>();
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++)
            if (Keys[(int)k] != KeyboardKey.Null) codes[Keys[(int)k]] = k;
        return codes;
    }

    private static KeyboardKey[] Build()
    {
        var k = new KeyboardKey[(int)KeyCode.Count];
        // Relies on both enums numbering their letters in sequence: i = 2 pairs KeyCode.A + 2 with
        // KeyboardKey.C.
        for (var i = 0; i < 26; i++) k[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++) k[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 12; i++) k[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        k[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        k[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        k[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        k[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        k[(int)KeyCode.Space] = KeyboardKey.Space;
        k[(int)KeyCode.Escape] = KeyboardKey.Escape;
        k[(int)KeyCode.Return] = KeyboardKey.Enter;
        k[(int)KeyCode.Tab] = KeyboardKey.Tab;
        k[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        k[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        k[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        k[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        k[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        return k;
    }
}
