using Raylib_cs;

namespace Parkway.Desktop.InputBackend;

/// <summary>The game's key codes against raylib's keyboard keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] _keys = Build();

    public static KeyboardKey ToRaylib(KeyCode key) => (uint)key < (uint)_keys.Length ? _keys[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var k = new KeyboardKey[(int)KeyCode.Count];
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
