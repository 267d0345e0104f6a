namespace Parkway.Game.Tests;

/// <summary>Stands in for the host's side of an exit request in tests that wait for the driver to finish.</summary>
public static class ExitWatch
{
    public static bool Requested { get; private set; }
    public static int Code { get; private set; }

    /// <summary>Forgets any earlier request and listens for the next; call before booting.</summary>
    public static void Listen()
    {
        Requested = false;
        Code = 0;
        ExitRequest.Listener = code =>
        {
            Requested = true;
            Code = code;
        };
    }
}
