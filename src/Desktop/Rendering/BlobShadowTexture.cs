/*
 * Paints a white square whose alpha alone holds the shadow's shape, leaving the colour to whoever
 * draws it.
 */
namespace Parkway.Desktop.Rendering;

/// <summary>A soft round shadow: opaque in the middle, fading to nothing at the rim.</summary>
internal static class BlobShadowTexture
{
    public static TextureImage Create(int size = 64)
    {
        var rgba = new byte[size * size * 4];
        var half = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                // Full up to 0.45 of the radius and zero from the rim outwards, corners included;
                // at d = 0.725 it is 0.5.
                var a = GameMath.Clamp01((1f - d) / 0.55f);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        return new TextureImage(size, size, rgba);
    }
}
