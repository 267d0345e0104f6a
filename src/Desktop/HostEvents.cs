namespace Parkway.Desktop;

/// <summary>Window happenings the game may want to react to (pause when the player looks away).</summary>
public static class HostEvents
{
    public static event Action? FocusLost;
    public static event Action? FocusGained;

    internal static void RaiseFocusLost() => FocusLost?.Invoke();
    internal static void RaiseFocusGained() => FocusGained?.Invoke();
}
