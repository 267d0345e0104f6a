namespace Parkway.Game.State;

/// <summary>
/// The reason of the level's failure, kept for the failed panel, the continue offer and the
/// built-in driver. The first cause since the last clear holds: a tailing gauge still out
/// of range, or a second contact in the half second before the freeze, does not rename it.
/// </summary>
public static class LevelFailure
{
    public static FailCause Cause;

    /// <summary>More about the cause, such as the name of the fail volume hit; empty otherwise.</summary>
    public static string Detail = "";

    /// <summary>The car touched, when that is the cause (the replay outlines it); null otherwise.</summary>
    public static GameObject? Touched;

    /// <summary>A level starts, is retried or is continued: no failure stands.</summary>
    public static void Clear()
    {
        Cause = FailCause.None;
        Detail = "";
        Touched = null;
    }

    public static void Record(FailCause cause, string detail = "", GameObject? touched = null)
    {
        if (Cause != FailCause.None || cause == FailCause.None) return;
        Cause = cause;
        Detail = detail ?? "";
        Touched = touched;
    }
}
