namespace Parkway.Desktop;

/// <summary>The host's side of an exit request: whether the game asked to stop since the last boot, and with which code.</summary>
public static class HostExit
{
    public static bool Requested { get; private set; }
    public static int Code { get; private set; }

    /// <summary>Forgets any earlier request and listens for the next; called before each boot.</summary>
    public static void Listen()
    {
        Requested = false;
        Code = 0;
        ExitRequest.Listener = OnAsked;
    }

    /// <summary>The code the process ends with: the game's, if it asked, else the given one.</summary>
    public static int CodeOr(int fallback) => Requested ? Code : fallback;

    private static void OnAsked(int code)
    {
        Requested = true;
        Code = code;
    }
}
