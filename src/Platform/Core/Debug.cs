namespace Parkway.Platform;

/// <summary>Diagnostic lines to stderr and, once a data folder is known, to a log file.</summary>
public static class Debug
{
    private static LogFile? _file;

    private const int MaxRecent = 500;
    /// <summary>Lines kept for tests to read; bounded so a chatty run cannot grow it without end, and full size from the start so a line in play never grows it.</summary>
    public static readonly List<string> Recent = new(MaxRecent);

    public static bool Quiet { get; set; }

    public static void OpenLogFile(string path)
    {
        _file?.Dispose();
        _file = null;
        // A run that keeps no data folder (the built-in driver's) has no log, and that is no fault.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null && !Directory.Exists(folder)) return;
        _file = LogFile.Open(path, out var problem);
        if (problem != null) Console.Error.WriteLine($"[warn] cannot open log file {path}: {problem}");
    }

    public static void Log(string message) => Write("info", message);

    /// <summary>An info line built now, to log later at no cost.</summary>
    public static LogLine Prepare(string message) => new("info", message);

    public static void Log(LogLine line) => Write(line.Level, line.Message, line.Shown);

    public static void LogWarning(string message) => Write("warn", message);
    public static void LogError(string message) => Write("error", message);

    /// <summary>A line for the log file alone: a native library's own chatter, kept for a bug report but not shown.</summary>
    public static void LogToFileOnly(string level, string message) => _file?.Write(level, message);

    /// <summary>Logs a line only the first time its key is seen (unknown method names and the like).</summary>
    public static void LogOnce(string key, string message)
    {
        if (EngineContext.Current.Log.OnceKeys.Add(key))
            Write("warn", message);
    }

    /// <summary>
    /// True the first time a key is seen in this context. Callers on per-frame paths
    /// build their message only then, so a repeated fault costs no allocation.
    /// </summary>
    public static bool FirstTime(string kind, string subject, string detail = "") => EngineContext.Current.Log.OnceTuples.Add((kind, subject, detail));

    private static void Write(string level, string message) => Write(level, message, $"[{level}] {message}");

    private static void Write(string level, string message, string line)
    {
        if (Recent.Count >= MaxRecent) Recent.RemoveAt(0);
        Recent.Add(line);
        if (!Quiet || level == "error") Console.Error.WriteLine(line);
        _file?.Write(level, message);
    }
}
