namespace Parkway.Platform.Input;

public static partial class KeyBindings
{
    /// <summary>The most keys an action has; the controls page shows this many slots.</summary>
    public const int MaxKeys = 2;

    // Actions that answer at the same moments: a key may do one thing of each group. The menu's
    // focus keys share the arrows with the car on purpose, as a level has no focus to move.
    private static readonly InputAction[] Driving =
    {
        InputAction.Throttle, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight, InputAction.Handbrake,
        InputAction.CycleView, InputAction.ToggleCockpit, InputAction.Restart, InputAction.Pause, InputAction.FullScreen, InputAction.FrameCounter,
    };

    private static readonly InputAction[] Menus =
    {
        InputAction.FocusNext, InputAction.FocusUp, InputAction.FocusDown, InputAction.FocusLeft, InputAction.FocusRight,
        InputAction.Confirm, InputAction.Pause, InputAction.FullScreen, InputAction.FrameCounter,
    };

    /// <summary>Puts a key in an action's slot (a slot past its last key adds one).</summary>
    public static void SetKey(InputAction action, int slot, KeyChord chord)
    {
        var keys = S.BoundKeys[(int)action];
        if (slot < 0 || slot >= MaxKeys) throw new ArgumentOutOfRangeException(nameof(slot));
        if (slot >= keys.Length)
        {
            Array.Resize(ref keys, keys.Length + 1);
            slot = keys.Length - 1;
        }
        else
        {
            keys = (KeyChord[])keys.Clone();
        }
        keys[slot] = chord;
        S.BoundKeys[(int)action] = keys;
        S.BindingsVersion++;
    }

    /// <summary>Another action that answers at the same moments and already has this key; null when none does.</summary>
    public static InputAction? Clash(InputAction action, KeyChord chord)
    {
        for (var a = 0; a < (int)InputAction.Count; a++)
        {
            var other = (InputAction)a;
            if (other == action || !SharesAGroup(action, other)) continue;
            foreach (var k in S.BoundKeys[a])
                if (k == chord) return other;
        }
        return null;
    }

    /// <summary>Gives the action the key, and the action that had it the key the slot held before (or none).</summary>
    public static void Swap(InputAction action, int slot, KeyChord chord)
    {
        var other = Clash(action, chord);
        var keys = S.BoundKeys[(int)action];
        KeyChord? old = slot < keys.Length ? keys[slot] : null;
        SetKey(action, slot, chord);
        if (other is not InputAction o) return;
        var theirs = S.BoundKeys[(int)o];
        var at = Array.IndexOf(theirs, chord);
        if (old is KeyChord given) SetKey(o, at, given);
        else
        {
            var list = new List<KeyChord>(theirs);
            list.RemoveAt(at);
            S.BoundKeys[(int)o] = list.ToArray();
            S.BindingsVersion++;
        }
    }

    private static bool SharesAGroup(InputAction a, InputAction b) =>
        (Array.IndexOf(Driving, a) >= 0 && Array.IndexOf(Driving, b) >= 0) || (Array.IndexOf(Menus, a) >= 0 && Array.IndexOf(Menus, b) >= 0);
}
