

/*
 * Paints four 64 by 64 tiles and hands their makers to the texture library under fixed names.
 * Register must run before a texture is looked up by name. Each maker starts from white, adds its
 * details in order and ends with grain, so the grain covers the details too. Fixed seeds give each
 * tile its own repeatable pattern.
 */
namespace Parkway.Content.Textures;

/// <summary>Registers the city's generated textures. Facades are white so the renderer's tint colours them.</summary>
public static class CityTextures
{
    private static readonly Color Glass = new(0.16f, 0.22f, 0.3f);
    private static readonly Color LitGlass = new(0.55f, 0.6f, 0.55f);
    private static readonly Color Frame = new(0.82f, 0.82f, 0.82f);

    public static void Register()
    {
        // The makers are passed as delegates and not called here, so registering paints nothing
        // itself.
        TextureLibrary.Register(CityTexturesNames.Windows, MakeWindows);
        TextureLibrary.Register(CityTexturesNames.OfficeWindows, MakeOffice);
        TextureLibrary.Register(CityTexturesNames.Grass, MakeGrass);
        TextureLibrary.Register(CityTexturesNames.Asphalt, MakeAsphalt);
    }

    /// <summary>One storey, one bay: a framed window with a sill on a plain wall.</summary>
    private static TextureImage MakeWindows()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        p.Rect(14, 14, 36, 34, Frame);
        // Inset by 3 on each side, which leaves a frame 3 pixels wide; the bars must follow, or
        // the glass would cover them.
        p.Rect(17, 17, 30, 28, Glass);
        p.Rect(31, 17, 2, 28, Frame);
        p.Rect(17, 29, 30, 2, Frame);
        // Starts at 14 + 34 = 48, right under the frame, and overhangs it by 2 on each side.
        p.Rect(12, 48, 40, 3, new Color(0.7f, 0.7f, 0.7f));
        p.Rect(19, 19, 8, 4, LitGlass);
        p.Grain(new Random(11), 0.04f);
        return p.ToImage();
    }

    /// <summary>A ribbon of glass with thin mullions, for office towers.</summary>
    private static TextureImage MakeOffice()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        p.Rect(0, 10, 64, 40, Glass);
        // Bars at 0, 16, 32 and 48 keep their spacing across the seam, where the next tile's first
        // bar falls at 64.
        for (var x = 0; x < 64; x += 16) p.Rect(x, 10, 2, 40, Frame);
        p.Rect(3, 12, 10, 6, LitGlass);
        p.Grain(new Random(12), 0.03f);
        return p.ToImage();
    }

    private static TextureImage MakeGrass()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        // On white, grain only darkens, as factors above 1 clamp to 255; here values run from
        // about 209 to 255.
        p.Grain(new Random(13), 0.18f);
        return p.ToImage();
    }

    private static TextureImage MakeAsphalt()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        p.Grain(new Random(14), 0.1f);
        return p.ToImage();
    }
}
