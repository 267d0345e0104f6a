using System.Text.Json;

namespace Parkway.Platform;

/// <summary>
/// The player's settings file (settings.json): read once at start, changed in memory by the
/// settings page and written at the end of a frame that changed it, atomically like the store.
/// A write that fails keeps the change marked and is tried again a second later and at exit,
/// with one log line, so a passing fault (a full disk, a folder in the way) loses nothing.
/// A file that cannot be read is moved aside with one log line and the game goes on with
/// defaults; it never stops the game and is never overwritten unread.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        WriteIndented = true,
    };

    private static SettingsSystem S => EngineContext.Current.Settings;

    /// <summary>The settings in force; defaults until a file is opened.</summary>
    public static PlayerSettings Current { get => S.Current; private set => S.Current = value; }

    public static string? FilePath => S.FilePath;
    public static bool HasUnsavedChanges => S.Changed;

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public const float RetrySeconds = 1f;

    /// <summary>Test hook: runs between the flushed temp file and the rename.</summary>
    internal static Action? BeforeRename { get => S.BeforeRename; set => S.BeforeRename = value; }

    /// <summary>Reads the file in a folder; null keeps defaults in memory only (scripted runs).</summary>
    public static void Open(string? folder)
    {
        var path = folder == null ? null : Path.Combine(folder, FileName);
        // The host reads the file before the game boots and may change it in between (the
        // first start's graphics preset): reading the same file again keeps that change, and
        // when it cannot be written the file is stale, so the settings in memory stay in force.
        if (path != null && path == S.FilePath && S.Changed && !Save()) return;
        Current = new PlayerSettings();
        S.Changed = false;
        S.Failing = false;
        S.FilePath = path;
        if (S.FilePath == null || !File.Exists(S.FilePath))
        {
            Input.KeyBindings.Apply(null);
            return;
        }
        string? problem;
        try
        {
            problem = TryParse(File.ReadAllText(S.FilePath), out var read);
            if (problem == null) Current = read!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem != null) SetAside(problem);
        Input.KeyBindings.Apply(Current.Keys);
    }

    /// <summary>Parses a file's text; returns what is wrong with it, or null.</summary>
    public static string? TryParse(string text, out PlayerSettings? settings)
    {
        settings = null;
        try
        {
            settings = JsonSerializer.Deserialize<PlayerSettings>(text, Json);
            if (settings == null) return "it holds no settings";
            settings.Normalise();
            return null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    /// <summary>Asks for a write at the end of this frame.</summary>
    public static void MarkChanged() => S.Changed = true;

    /// <summary>The end of a frame's write: only when something changed, and after a failed write only once its back-off is over.</summary>
    public static void SaveIfChanged()
    {
        if (!S.Changed || (S.Failing && Time.UnscaledSinceStart < S.RetryAt)) return;
        Save();
    }

    /// <summary>
    /// Writes now (temp file, flushed to disk, renamed over the old one), whatever the back-off;
    /// the game's exit calls it. True when the settings are kept: written, or memory-only. A
    /// write that fails leaves the change marked and the old file as it was.
    /// </summary>
    public static bool Save()
    {
        if (S.FilePath == null)
        {
            S.Changed = false;
            return true;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(S.FilePath)!);
            DurableFile.Replace(S.FilePath, "settings", static fs => JsonSerializer.Serialize(fs, Current, Json), S.BeforeRename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            S.Changed = true;
            S.RetryAt = Time.UnscaledSinceStart + RetrySeconds;
            if (!S.Failing) Debug.LogWarning($"Could not save settings to {S.FilePath}: {e.Message}. Trying again every {RetrySeconds:0} s and at exit.");
            S.Failing = true;
            return false;
        }
        S.Changed = false;
        if (S.Failing) Debug.Log($"Settings saved to {S.FilePath} after the earlier failure.");
        S.Failing = false;
        return true;
    }

    /// <summary>The exit's last write; a change it cannot keep is named in the log as lost.</summary>
    public static void SaveAtExit()
    {
        if (!S.Changed || Save()) return;
        Debug.LogError($"Settings could not be saved to {S.FilePath} before exit; this run's settings changes are lost.");
    }

    private static void SetAside(string problem)
    {
        if (DurableFile.TryMoveAside(S.FilePath!, out var aside, out var error))
        {
            Debug.LogWarning($"Settings {S.FilePath} could not be read ({problem}); moved it to {aside} and using default settings.");
            return;
        }
        Debug.LogWarning($"Settings {S.FilePath} could not be read ({problem}) nor moved aside ({error}); default settings this run, nothing saved.");
        S.FilePath = null;
    }
}
