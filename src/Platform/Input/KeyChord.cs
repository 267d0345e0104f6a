namespace Parkway.Platform.Input;

/// <summary>
/// A key, with a modifier that must be held with it (None: any). A left-hand modifier stands
/// for both sides, so LeftControl also takes the right Ctrl key.
/// </summary>
public readonly record struct KeyChord(KeyCode Key, KeyCode Modifier = KeyCode.None);
