using System.Text.Json;

namespace Parkway.Desktop;

/// <summary>
/// The host's own settings beside the saved store. Multisampling is "auto", "on" or "off"
/// (auto follows the graphics preset); the last renderer seen stands in for the driver at a
/// start before any preset is chosen, since the window asks before a context exists to tell us.
/// </summary>
internal sealed class HostSettings
{
    public const string FileName = "host.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string Multisampling { get; set; } = "auto";
    public string LastRenderer { get; set; } = "";

    /// <summary>False when the file could not be read nor moved aside: it is then never written over.</summary>
    private bool _mayWrite = true;

    /// <summary>
    /// The settings in the folder; a missing file gives the defaults, a file that is not a JSON
    /// object is moved aside with one log line, and a field that is null, of the wrong kind or
    /// out of range gives its own default with one log line.
    /// </summary>
    public static HostSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var settings = new HostSettings();
        if (!File.Exists(path)) return settings;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            settings.SetAside(path, e.Message);
            return settings;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                settings.SetAside(path, $"it holds {root.ValueKind}, not a JSON object");
                return settings;
            }
            settings.Multisampling = Text(root, path, nameof(Multisampling), settings.Multisampling, IsMultisamplingChoice, "auto, on or off");
            settings.LastRenderer = Text(root, path, nameof(LastRenderer), settings.LastRenderer, IsRendererName, $"a GL renderer name of at most {MaxRendererLength} characters");
        }
        return settings;
    }

    private void SetAside(string path, string problem)
    {
        if (DurableFile.TryMoveAside(path, out var aside, out var error))
        {
            Debug.LogWarning($"Host settings in {path} could not be read ({problem}); moved it to {aside} and using defaults.");
            return;
        }
        Debug.LogWarning($"Host settings in {path} could not be read ({problem}) nor moved aside ({error}); using defaults, nothing saved.");
        _mayWrite = false;
    }

    private const int MaxRendererLength = 200;

    private static bool IsMultisamplingChoice(string value) => value is "auto" or "on" or "off";

    private static bool IsRendererName(string value)
    {
        if (value.Length > MaxRendererLength) return false;
        foreach (var c in value)
            if (char.IsControl(c)) return false;
        return true;
    }

    private static string Text(JsonElement root, string path, string field, string fallback, Func<string, bool> valid, string wanted)
    {
        if (!root.TryGetProperty(field, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && valid(value.GetString()!)) return value.GetString()!;
        var held = value.ValueKind == JsonValueKind.String ? "an unusable text" : value.ValueKind.ToString().ToLowerInvariant();
        Debug.LogWarning($"Host settings in {path}: \"{field}\" holds {held}, not {wanted}; using \"{fallback}\".");
        return fallback;
    }

    public void Save(string folder)
    {
        if (!_mayWrite) return;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            DurableFile.ReplaceBytes(path, "host settings", JsonSerializer.SerializeToUtf8Bytes(this, Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Host settings could not be saved to {path}: {e.Message}");
        }
    }
}
