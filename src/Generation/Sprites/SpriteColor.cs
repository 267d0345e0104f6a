namespace Parkway.Generation.Sprites;

/// <summary>A paint colour: linear RGBA in [0, 1], the same numbers the game's own colour holds.</summary>
public readonly record struct SpriteColor(float R, float G, float B, float A = 1f)
{
    public static readonly SpriteColor White = new(1f, 1f, 1f);
    public static readonly SpriteColor Black = new(0f, 0f, 0f);

    public static SpriteColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text like "#3366ff" or "3366ffcc".</summary>
    public static SpriteColor FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        var v = Convert.ToUInt32(s, 16);
        return s.Length == 8
            ? FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public SpriteColor WithAlpha(float a) => new(R, G, B, a);

    public static SpriteColor Lerp(SpriteColor a, SpriteColor b, float t)
    {
        t = SpriteMath.Clamp01(t);
        return new SpriteColor(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
