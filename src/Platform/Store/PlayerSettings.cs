using System.Text.Json;
using System.Text.Json.Serialization;

namespace Parkway.Platform;

/// <summary>
/// The contents of the player's settings file: one section per concern ("audio", "play").
/// Sections this build does not know (a newer build's window state or key bindings) are kept
/// as they were read and written back unchanged, so adding one later needs no migration.
/// </summary>
public sealed class PlayerSettings
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public AudioSettings Audio { get; set; } = new();
    public PlaySettings Play { get; set; } = new();
    public WindowSettings Window { get; set; } = new();
    /// <summary>The keys the player chose, by action; null or a missing action keeps the defaults.</summary>
    public Dictionary<string, string[]>? Keys { get; set; }
    public AssistSettings Assist { get; set; } = new();
    public GraphicsSettings Graphics { get; set; } = new();

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? OtherSections { get; set; }

    /// <summary>A section written as null reads as its defaults; values out of range are clamped.</summary>
    internal void Normalise()
    {
        Audio ??= new AudioSettings();
        Play ??= new PlaySettings();
        Window ??= new WindowSettings();
        Assist ??= new AssistSettings();
        Graphics ??= new GraphicsSettings();
        Audio.Clamp();
        Window.Clamp();
    }
}
