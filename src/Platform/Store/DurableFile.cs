using System.Globalization;

namespace Parkway.Platform;

/// <summary>
/// Replaces a saved file so that a crash or a power cut leaves either the old file or the whole
/// new one: the bytes go to a temp file beside it, are forced to disk, and the temp file is
/// renamed over the old one. Also sets aside a file that could not be read, so it is never
/// overwritten unread.
/// </summary>
public static class DurableFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Tag of the name a file that could not be read is moved to.</summary>
    public const string DamagedTag = ".corrupt-";

    /// <summary>Tag of the name whatever held the temp file's name is moved to.</summary>
    public const string StaleTag = ".stale-";

    /// <summary>
    /// Writes the file through <paramref name="write"/>; <paramref name="what"/> names it in the
    /// log line for a temp name that was in the way. IO faults are left to the caller, who knows
    /// what they cost the player; the old file is then untouched.
    /// </summary>
    public static void Replace(string path, string what, Action<Stream> write, Action? beforeMove = null)
    {
        var temp = path + TempSuffix;
        using (var fs = OpenTemp(temp, what))
        {
            write(fs);
            fs.Flush(true);
        }
        beforeMove?.Invoke();
        File.Move(temp, path, overwrite: true);
    }

    public static void ReplaceBytes(string path, string what, byte[] bytes) =>
        Replace(path, what, fs => fs.Write(bytes));

    /// <summary>
    /// Moves a file that could not be read to a free timestamped name beside it. False, with
    /// the reason, when it could not be moved; the caller must then not write over it.
    /// </summary>
    public static bool TryMoveAside(string path, out string aside, out string? error)
    {
        aside = FreeAsideName(path, DamagedTag);
        try
        {
            File.Move(path, aside, overwrite: false);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    private static FileStream OpenTemp(string temp, string what)
    {
        try
        {
            return Create(temp);
        }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && MoveSquatterAside(temp, what))
        {
            // Something else held the temp name (a folder, a file open elsewhere or not ours to
            // write); it is out of the way now. Only the open is retried: a write that fails,
            // say on a full disk, leaves our own half-written temp file to the next try.
            return Create(temp);
        }
    }

    private static FileStream Create(string temp) => new(temp, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Moves whatever holds the temp name aside; false when nothing is there or it cannot be moved.</summary>
    private static bool MoveSquatterAside(string temp, string what)
    {
        var isFolder = Directory.Exists(temp);
        if (!isFolder && !File.Exists(temp)) return false;
        var aside = FreeAsideName(temp, StaleTag);
        try
        {
            if (isFolder) Directory.Move(temp, aside);
            else File.Move(temp, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        Debug.LogWarning($"Saving {what}: {temp} was in the way; moved it to {aside}.");
        return true;
    }

    /// <summary>A timestamped name beside the file that nothing earlier set aside already holds.</summary>
    private static string FreeAsideName(string path, string tag)
    {
        var stem = path + tag + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = stem + "-" + n;
        return name;
    }
}
