using System.Text.Json;
using Parkway.Content.Levels;

namespace Parkway.Content.Frontend;

/// <summary>
/// The front end's settings from Data/settings.json: ad unit identifiers, the package name,
/// the store's details-page address and the share text. A missing or damaged file is logged
/// once and leaves every value empty, so the store links simply refuse to open.
/// </summary>
public sealed record FrontendSettings
{
    public const string FileName = "settings.json";

    public string BannerUnitId { get; init; } = "";
    public string MainUnitId { get; init; } = "";
    public string RewardUnitId { get; init; } = "";
    public string AppOpenUnitId { get; init; } = "";
    public string PackageName { get; init; } = "";
    public string StoreDetailsAddress { get; init; } = "";
    public string ShareText { get; init; } = "";

    private static FrontendSettings? _loaded;

    /// <summary>The shipped settings, read once per run.</summary>
    public static FrontendSettings Current => _loaded ??= Load(ContentFiles.DataPath(FileName));

    public static FrontendSettings Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Debug.LogError($"Settings file '{Path.GetFileName(path)}' could not be read ({e.Message}); ads, store links and sharing stay off.");
            return new FrontendSettings();
        }
    }

    public static FrontendSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level must be an object");
        var ads = root.TryGetProperty("ads", out var a) && a.ValueKind == JsonValueKind.Object ? a : default;
        return new FrontendSettings
        {
            BannerUnitId = Text(ads, "bannerUnitId"),
            MainUnitId = Text(ads, "mainUnitId"),
            RewardUnitId = Text(ads, "rewardUnitId"),
            AppOpenUnitId = Text(ads, "appOpenUnitId"),
            PackageName = Text(root, "packageName"),
            StoreDetailsAddress = Text(root, "storeDetailsAddress"),
            ShareText = Text(root, "shareText"),
        };
    }

    private static string Text(JsonElement parent, string name)
    {
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(name, out var v)) return "";
        if (v.ValueKind != JsonValueKind.String) throw new InvalidDataException($"\"{name}\" must be a text");
        return v.GetString() ?? "";
    }
}
