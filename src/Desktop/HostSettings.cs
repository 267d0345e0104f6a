using System.Text.Json;

namespace Parkway.Desktop;

/// <summary>
/// The host's own settings beside the saved store. Multisampling is "auto", "on" or "off";
/// auto turns it on only once a previous run has seen a hardware GL, since the window has
/// to ask for it before a context exists to tell us.
/// </summary>
internal sealed class HostSettings
{
    public const string FileName = "host.json";

    public string Multisampling { get; set; } = "auto";
    public string LastRenderer { get; set; } = "";

    public bool WantsMultisampling => Multisampling switch
    {
        "on" => true,
        "off" => false,
        _ => LastRenderer.Length > 0 && !GraphicsInfo.IsSoftware(LastRenderer),
    };

    public static HostSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<HostSettings>(File.ReadAllText(path)) ?? new HostSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning($"Host settings in {path} could not be read ({e.Message}); using defaults.");
        }
        return new HostSettings();
    }

    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Host settings could not be saved to {path}: {e.Message}");
        }
    }
}
