/*
 * Converts float colours for raylib; bytes are clamped and rounded, so 0.5 gives 128, while
 * ToVector drops alpha unclamped.
 */
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

internal static class ColorConvert
{
    public static RlColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)(GameMath.Clamp01(v) * 255f + 0.5f);
}
