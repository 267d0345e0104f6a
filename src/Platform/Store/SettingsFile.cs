using System.Text.Json;

namespace Parkway.Platform;

/// <summary>
/// The player's settings file (settings.json): read once at start, changed in memory by the
/// settings page and written at the end of a frame that changed it, atomically like the store.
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

    /// <summary>Reads the file in a folder; null keeps defaults in memory only (scripted runs).</summary>
    public static void Open(string? folder)
    {
        var path = folder == null ? null : Path.Combine(folder, FileName);
        // The host reads the file before the game boots and may change it in between (the
        // first start's graphics preset): reading the same file again keeps that change.
        if (path != null && path == S.FilePath) SaveIfChanged();
        Current = new PlayerSettings();
        S.Changed = false;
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

    public static void SaveIfChanged()
    {
        if (S.Changed) Save();
    }

    /// <summary>Writes now: temp file, flushed to disk, renamed over the old one.</summary>
    public static void Save()
    {
        S.Changed = false;
        if (S.FilePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(S.FilePath)!);
            DurableFile.Replace(S.FilePath, "settings", static fs => JsonSerializer.Serialize(fs, Current, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogOnce("settings-write", $"Could not save settings to {S.FilePath}: {e.Message}");
        }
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
