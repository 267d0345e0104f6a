namespace Parkway.Platform;

/// <summary>
/// A line built once for a path that logs the same words again and again (a marker the car
/// touches in play): logging it builds no text.
/// </summary>
public sealed class LogLine
{
    internal LogLine(string level, string message)
    {
        Level = level;
        Message = message;
        Shown = "[" + level + "] " + message;
    }

    public string Message { get; }
    internal string Level { get; }
    internal string Shown { get; }
}
