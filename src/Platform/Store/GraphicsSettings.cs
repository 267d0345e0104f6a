using System.Text.Json.Serialization;
using Parkway.Platform.Rendering;

namespace Parkway.Platform;

/// <summary>
/// The player's graphics preset, "Low", "Medium" or "High"; empty until the first start,
/// when the host picks one from the graphics driver. Anything else reads as not chosen.
/// </summary>
public sealed class GraphicsSettings
{
    public string Preset { get; set; } = "";

    /// <summary>The preset as read, or null when none is chosen yet.</summary>
    [JsonIgnore]
    public GraphicsPreset? Chosen => Preset switch
    {
        "Low" => GraphicsPreset.Low,
        "Medium" => GraphicsPreset.Medium,
        "High" => GraphicsPreset.High,
        _ => null,
    };

    /// <summary>What the renderer draws with: the chosen preset, else the cheapest.</summary>
    [JsonIgnore]
    public GraphicsPreset Current => Chosen ?? GraphicsPreset.Low;

    public void Choose(GraphicsPreset preset) => Preset = preset switch
    {
        GraphicsPreset.Medium => "Medium",
        GraphicsPreset.High => "High",
        _ => "Low",
    };
}
