namespace Parkway.Content.Sprites;

/// <summary>The HUD's colours, in one place so every panel and button agrees.</summary>
public static class SpritePalette
{
    public static readonly Color PanelTop = Color.FromHex("#26344f");
    public static readonly Color PanelBottom = Color.FromHex("#141c2c");
    public static readonly Color PanelBorder = Color.FromHex("#5fb8ff");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Glyph = Color.FromHex("#ffffff");
    public static readonly Color GlyphShade = new(0.05f, 0.08f, 0.15f, 0.35f);

    public static readonly Color GreenTop = Color.FromHex("#7be36a");
    public static readonly Color GreenBottom = Color.FromHex("#2f9e3a");
    public static readonly Color OrangeTop = Color.FromHex("#ffc454");
    public static readonly Color OrangeBottom = Color.FromHex("#f07c1e");
    public static readonly Color RedTop = Color.FromHex("#ff7a6e");
    public static readonly Color RedBottom = Color.FromHex("#cc2b2b");
    public static readonly Color BlueTop = Color.FromHex("#6cc6ff");
    public static readonly Color BlueBottom = Color.FromHex("#2a73d9");
    public static readonly Color GreyTop = Color.FromHex("#9aa7b8");
    public static readonly Color GreyBottom = Color.FromHex("#56606e");

    public static readonly Color Gold = Color.FromHex("#ffd43b");
    public static readonly Color GoldDeep = Color.FromHex("#f59f00");
    public static readonly Color StarEmpty = Color.FromHex("#3b4660");
    public static readonly Color SteelTop = Color.FromHex("#d9dee6");
    public static readonly Color SteelBottom = Color.FromHex("#7b8594");
}
