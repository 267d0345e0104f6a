using Parkway.Content.Sprites;

namespace Parkway.Content.Frontend.Sprites;

/// <summary>The front end's pictures by name: HUD buttons and icons plus our own backgrounds, tiles and bar.</summary>
public static class FrontSprites
{
    private static readonly Dictionary<string, Func<TextureImage>> Makers = new(StringComparer.Ordinal)
    {
        ["bg_menu"] = () => FrontPainter.Gradient(64, 256, Color.FromHex("#1b3a6b"), Color.FromHex("#0a1324")),
        ["bg_loading"] = () => FrontPainter.Gradient(64, 256, Color.FromHex("#243b55"), Color.FromHex("#141e30")),
        ["bg_levels"] = () => FrontPainter.Gradient(64, 256, Color.FromHex("#2b5876"), Color.FromHex("#131a2e")),
        ["bar_back"] = () => FrontPainter.Pill(900, 72, Color.FromHex("#0c1320"), Color.FromHex("#5fb8ff")),
        ["bar_fill"] = () => FrontPainter.Pill(900, 72, Color.FromHex("#7be36a"), null),
        ["tile_open"] = () => FrontPainter.Tile(180, 244, Color.FromHex("#ffc454"), Color.FromHex("#f07c1e")),
        ["tile_locked"] = () => FrontPainter.Tile(180, 244, Color.FromHex("#6a7485"), Color.FromHex("#394150")),
        ["stat_back"] = () => FrontPainter.Pill(400, 28, Color.FromHex("#0c1320"), null),
        ["stat_fill"] = () => FrontPainter.Pill(400, 28, Color.FromHex("#5fb8ff"), null),
    };

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>A sprite by name: ours first, then the HUD's (buttons, panels, icons).</summary>
    public static Sprite Get(string name)
    {
        if (Made.TryGetValue(name, out var sprite)) return sprite;
        var image = Makers.TryGetValue(name, out var maker) ? maker() : HudImages.Get(name);
        sprite = new Sprite(name, image);
        Made[name] = sprite;
        return sprite;
    }
}
