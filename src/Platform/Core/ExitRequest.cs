namespace Parkway.Platform;

/// <summary>
/// How game code asks its host to stop, with a process exit code. The engine keeps no state
/// of it: the host (or a test standing in for it) listens and decides when its loop ends.
/// </summary>
public static class ExitRequest
{
    /// <summary>The host's listener; with none, a request is only logged.</summary>
    public static Action<int>? Listener { get; set; }

    public static void Ask(int code)
    {
        if (Listener != null) Listener(code);
        else Debug.Log($"Exit with code {code} asked for, but no host is listening.");
    }
}
