/*
 * Holds the fixed colours the sprite painters read, so changing one value here alters every sprite
 * painted from it. Names ending in Top and Bottom form pairs for a vertical gradient, the lighter
 * one above. Colours built from four numbers carry their own alpha last, which lets what lies
 * beneath show through.
 */
using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>The HUD's colours, in one place so every panel and button agrees.</summary>
public static class SpritePalette
{
    public static readonly SpriteColor PanelTop = SpriteColor.FromHex("#26344f");
    public static readonly SpriteColor PanelBottom = SpriteColor.FromHex("#141c2c");
    public static readonly SpriteColor PanelBorder = SpriteColor.FromHex("#5fb8ff");
    /// <summary>
    /// Black at 45%, laid under panels, stars and the pointer before their bodies.
    /// </summary>
    public static readonly SpriteColor Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly SpriteColor Glyph = SpriteColor.FromHex("#ffffff");
    /// <summary>
    /// A dark blue weaker than Shadow, since glyphs sit on coloured buttons.
    /// </summary>
    public static readonly SpriteColor GlyphShade = new(0.05f, 0.08f, 0.15f, 0.35f);

    public static readonly SpriteColor GreenTop = SpriteColor.FromHex("#7be36a");
    /// <summary>
    /// A button's bottom colour is also darkened for its lip and outline, so a change here moves
    /// all three.
    /// </summary>
    public static readonly SpriteColor GreenBottom = SpriteColor.FromHex("#2f9e3a");
    public static readonly SpriteColor OrangeTop = SpriteColor.FromHex("#ffc454");
    public static readonly SpriteColor OrangeBottom = SpriteColor.FromHex("#f07c1e");
    public static readonly SpriteColor RedTop = SpriteColor.FromHex("#ff7a6e");
    public static readonly SpriteColor RedBottom = SpriteColor.FromHex("#cc2b2b");
    public static readonly SpriteColor BlueTop = SpriteColor.FromHex("#6cc6ff");
    public static readonly SpriteColor BlueBottom = SpriteColor.FromHex("#2a73d9");
    public static readonly SpriteColor GreyTop = SpriteColor.FromHex("#9aa7b8");
    public static readonly SpriteColor GreyBottom = SpriteColor.FromHex("#56606e");

    /// <summary>
    /// Gold and GoldDeep shade both the earned star and the tutorial pointer.
    /// </summary>
    public static readonly SpriteColor Gold = SpriteColor.FromHex("#ffd43b");
    public static readonly SpriteColor GoldDeep = SpriteColor.FromHex("#f59f00");
    public static readonly SpriteColor StarEmpty = SpriteColor.FromHex("#3b4660");
    public static readonly SpriteColor SteelTop = SpriteColor.FromHex("#d9dee6");
    public static readonly SpriteColor SteelBottom = SpriteColor.FromHex("#7b8594");
}
