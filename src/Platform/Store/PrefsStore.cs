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
        var tmp = S.FilePath + ".tmp";
        try
        {
            try
            {
                WriteTemp(tmp);
            }
            catch (Exception e) when ((e is UnauthorizedAccessException || Directory.Exists(tmp)) && SetAside(tmp))
            {
                // Something else held the temp file's name (a folder, a stale file we may not write); it is out of the way now.
                // A full disk is not that: our own half-written file is left to the next try.
                WriteTemp(tmp);
            }
            BeforeRename?.Invoke();
            File.Move(tmp, S.FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogOnce("prefs-write", $"Could not save progress to {S.FilePath}: {e.Message}");
            S.Dirty = true;
        }
    }

    private static void WriteTemp(string tmp)
    {
        using var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var pair in S.Values)
            {
                if (pair.Value is int i) writer.WriteNumber(pair.Key, i);
                else writer.WriteString(pair.Key, (string)pair.Value);
            }
            writer.WriteEndObject();
        }
        fs.Flush(true);
    }

    /// <summary>Moves whatever holds the temp file's name aside; false when nothing is there or it cannot be moved.</summary>
    private static bool SetAside(string tmp)
    {
        var isFolder = Directory.Exists(tmp);
        if (!isFolder && !File.Exists(tmp)) return false;
        var aside = FreeAsideName(tmp, ".stale-");
        try
        {
            if (isFolder) Directory.Move(tmp, aside);
            else File.Move(tmp, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        Debug.LogWarning($"Saving progress: {tmp} was in the way; moved it to {aside}.");
        return true;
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
        var aside = FreeAsideName(path, ".corrupt-");
        try
        {
            File.Move(path, aside, overwrite: false);
            Debug.LogError($"Saved progress {path} could not be read ({problem}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file we could not read: keep everything in memory this run.
            Debug.LogError($"Saved progress {path} could not be read ({problem}) nor moved to {aside} ({e.Message}); progress stays in memory this run.");
            S.FilePath = null;
        }
    }

    /// <summary>A timestamped name beside the file that nothing earlier set aside already holds.</summary>
    private static string FreeAsideName(string path, string tag)
    {
        var stem = path + tag + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = stem + "-" + n;
        return name;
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
