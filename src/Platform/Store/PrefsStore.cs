using System.Text.Json;

namespace Parkway.Platform;

/// <summary>
/// The saved key-value store: integers and texts under case-sensitive keys (the empty key is
/// an ordinary key). Writes are coalesced to the end of the frame and replace the file
/// atomically, so a crash leaves either the old or the new file, never half of one.
/// </summary>
public static class PrefsStore
{
    public const string FileName = "prefs.json";

    private static StoreSystem S => EngineContext.Current.Store;

    /// <summary>Test hook: runs between the flushed temp file and the rename.</summary>
    internal static Action? BeforeRename { get => S.BeforeRename; set => S.BeforeRename = value; }

    public static string? FilePath => S.FilePath;
    public static bool IsDirty => S.Dirty;

    /// <summary>Opens the store in a folder, reading what is there; null keeps it in memory only.</summary>
    public static void Open(string? folder)
    {
        S.Values.Clear();
        S.Dirty = false;
        S.FilePath = null;
        if (folder == null) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot use {folder} for saved progress ({e.Message}); progress stays in memory this run.");
            return;
        }
        S.FilePath = Path.Combine(folder, FileName);
        Load(S.FilePath);
    }

    public static bool HasKey(string key) => S.Values.ContainsKey(key);

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) =>
        S.Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue) =>
        S.Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string key, int value)
    {
        if (S.Values.TryGetValue(key, out var old) && old is int i && i == value) return;
        S.Values[key] = value;
        S.Dirty = true;
    }

    public static void SetString(string key, string value)
    {
        if (S.Values.TryGetValue(key, out var old) && old is string s && s == value) return;
        S.Values[key] = value;
        S.Dirty = true;
    }

    public static void DeleteAll()
    {
        S.Values.Clear();
        S.Dirty = true;
    }

    public static void FlushIfDirty()
    {
        if (S.Dirty) Flush();
    }

    /// <summary>Writes now: temp file, flushed to disk, renamed over the old file.</summary>
    public static void Flush()
    {
        S.Dirty = false;
        if (S.FilePath == null) return;
        try
        {
            DurableFile.Replace(S.FilePath, "progress", WriteValues, BeforeRename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogOnce("prefs-write", $"Could not save progress to {S.FilePath}: {e.Message}");
            S.Dirty = true;
        }
    }

    private static void WriteValues(Stream fs)
    {
        using var writer = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var pair in S.Values)
        {
            if (pair.Value is int i) writer.WriteNumber(pair.Key, i);
            else writer.WriteString(pair.Key, (string)pair.Value);
        }
        writer.WriteEndObject();
    }

    private static void Load(string path)
    {
        if (!File.Exists(path)) return;
        string? problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            problem = Parse(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem == null) return;
        S.Values.Clear();
        if (DurableFile.TryMoveAside(path, out var aside, out var error))
        {
            Debug.LogError($"Saved progress {path} could not be read ({problem}); moved it to {aside} and started from defaults.");
            return;
        }
        // Never overwrite a file we could not read: keep everything in memory this run.
        Debug.LogError($"Saved progress {path} could not be read ({problem}) nor moved to {aside} ({error}); progress stays in memory this run.");
        S.FilePath = null;
    }

    /// <summary>Reads the file into the store; returns what is wrong with it, or null.</summary>
    private static string? Parse(byte[] bytes)
    {
        // A file touched by a text editor may start with a byte-order mark; that is still ours.
        var json = bytes.AsMemory();
        if (json.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) json = json[3..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not a JSON object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.Number when p.Value.TryGetInt32(out var i):
                        S.Values[p.Name] = i;
                        break;
                    case JsonValueKind.String:
                        S.Values[p.Name] = p.Value.GetString()!;
                        break;
                    default:
                        return $"key '{p.Name}' holds {p.Value.ValueKind}, not an integer or a text";
                }
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return "not valid JSON: " + e.Message;
        }
    }
}
