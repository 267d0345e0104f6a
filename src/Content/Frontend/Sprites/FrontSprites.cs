/*
 * Turns a picture name into something the menus can draw, painting it in code instead of loading
 * an image file. A name passes through three tables: Makers holds the recipes, Images wraps them
 * so that each is painted on demand, and Made keeps the finished sprites. Builders call Get, which
 * goes through Image for the pixels. Image may be used off the main thread to have pictures
 * painted early, but the sprites themselves are made only in Get.
 */
using Parkway.Content.Scenes;
using Parkway.Content.Sprites;
using Parkway.Generation.Sprites;

namespace Parkway.Content.Frontend.Sprites;

/// <summary>
/// The front end's pictures by name, painted with the HUD's shape kit but named and sized here,
/// so a change to the HUD's own image list cannot break a menu.
/// </summary>
public static class FrontSprites
{
    /// <summary>
    /// Names match by exact case. The two bar fills split 900 pixels by WaitShare: a share of 0.25
    /// gives 225 and 675. The casts drop fractions, so 0.3333 gives 299 and 600, one pixel short of
    /// the whole bar.
    /// </summary>
    private static readonly Dictionary<string, Func<TextureImage>> Makers = new(StringComparer.Ordinal)
    {
        ["bg_menu"] = () => FrontPainter.Gradient(64, 256, SpriteColor.FromHex("#1b3a6b"), SpriteColor.FromHex("#0a1324")),
        ["bg_loading"] = () => FrontPainter.Gradient(64, 256, SpriteColor.FromHex("#243b55"), SpriteColor.FromHex("#141e30")),
        ["bg_levels"] = () => FrontPainter.Gradient(64, 256, SpriteColor.FromHex("#2b5876"), SpriteColor.FromHex("#131a2e")),
        ["bar_back"] = () => FrontPainter.Pill(900, 72, SpriteColor.FromHex("#0c1320"), SpriteColor.FromHex("#5fb8ff")),
        // The loading bar's two stretches: the wait before the load, then the load itself.
        ["bar_fill_wait"] = () => FrontPainter.PillEnd((int)(900 * LoadingSceneBuilder.WaitShare), 72, SpriteColor.FromHex("#7be36a"), roundLeft: true),
        ["bar_fill_load"] = () => FrontPainter.PillEnd((int)(900 * (1f - LoadingSceneBuilder.WaitShare)), 72, SpriteColor.FromHex("#7be36a"), roundLeft: false),
        ["tile_open"] = () => FrontPainter.Tile(180, 244, SpriteColor.FromHex("#ffc454"), SpriteColor.FromHex("#f07c1e")),
        ["tile_locked"] = () => FrontPainter.Tile(180, 244, SpriteColor.FromHex("#6a7485"), SpriteColor.FromHex("#394150")),
        ["stat_back"] = () => FrontPainter.Pill(400, 28, SpriteColor.FromHex("#0c1320"), null),
        ["stat_fill"] = () => FrontPainter.Pill(400, 28, SpriteColor.FromHex("#5fb8ff"), null),
        ["panel"] = () => PanelSprites.Panel(960, 640, 48f),
        ["panel_small"] = () => PanelSprites.Panel(760, 520, 44f),
        ["panel_wide"] = () => PanelSprites.Panel(420, 240, 36f),
        ["dim"] = PanelSprites.Dim,
        ["button_green"] = () => PanelSprites.Button(360, 128, SpritePalette.GreenTop, SpritePalette.GreenBottom),
        ["button_orange"] = () => PanelSprites.Button(360, 128, SpritePalette.OrangeTop, SpritePalette.OrangeBottom),
        ["button_blue"] = () => PanelSprites.Button(360, 128, SpritePalette.BlueTop, SpritePalette.BlueBottom),
        ["round_blue"] = () => PanelSprites.RoundButton(160, SpritePalette.BlueTop, SpritePalette.BlueBottom),
        ["round_orange"] = () => PanelSprites.RoundButton(160, SpritePalette.OrangeTop, SpritePalette.OrangeBottom),
        ["icon_play"] = () => IconSprites.Glyph(128, IconSprites.Play),
        ["icon_home"] = () => IconSprites.Glyph(128, IconSprites.Home),
        ["icon_next"] = () => IconSprites.Glyph(128, IconSprites.Next),
        ["icon_sound_on"] = () => IconSprites.Glyph(128, IconSprites.SoundOn),
        ["icon_sound_off"] = () => IconSprites.Glyph(128, IconSprites.SoundOff),
        ["icon_check"] = () => IconSprites.Glyph(128, IconSprites.Check),
        ["icon_share"] = () => IconSprites.Glyph(128, IconSprites.Share),
        ["icon_more"] = () => IconSprites.Glyph(128, IconSprites.More),
        ["icon_lock"] = () => IconSprites.Glyph(128, IconSprites.Lock),
        ["star_on"] = () => MarkSprites.Star(180, earned: true),
        ["star_off"] = () => MarkSprites.Star(180, earned: false),
    };

    /// <summary>
    /// Must stay below Makers: static fields are initialised in the order they are written, and
    /// Makers would still be null here if the two were swapped.
    /// </summary>
    private static readonly Dictionary<string, Lazy<TextureImage>> Images = HudImages.Lazily(Makers);
    /// <summary>
    /// A plain dictionary with no lock, filled by Get as sprites are asked for; this is what ties
    /// Get to one thread.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// Lists the names from the recipes, so going through them paints nothing.
    /// </summary>
    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>A sprite by name; an unknown name is a builder fault and says so. Main thread only.</summary>
    public static Sprite Get(string name)
    {
        if (Made.TryGetValue(name, out var sprite)) return sprite;
        // An unknown name throws inside Image, before anything is stored, so Made holds only names
        // that have a recipe.
        sprite = new Sprite(name, Image(name));
        Made[name] = sprite;
        // Later calls with this name return this same sprite, so a change made to it shows
        // wherever it is used.
        return sprite;
    }

    /// <summary>The painted picture, from any thread.</summary>
    internal static TextureImage Image(string name)
    {
        // The table is only read after its creation, so lookups from several threads do not
        // disturb each other.
        if (!Images.TryGetValue(name, out var image)) throw new ArgumentException($"No front-end picture named '{name}'.", nameof(name));
        // The first caller to reach Value waits while the picture is painted; later ones get the
        // finished picture.
        return image.Value;
    }
}
