/*
 * Paints the village's small repeating images in code and registers a factory for each under its
 * name in VillageTextureNames. Each painter fills a canvas, draws its pattern in greys, in most
 * cases adds grain, and returns the image. Pattern periods divide the canvas width evenly so that
 * repeats line up, and fixed Random seeds make a texture come out the same each time it is
 * painted.
 */
using Parkway.Content.Textures;

namespace Parkway.Content.Village;

/// <summary>Registers the village's generated textures; all white-based so renderer tints colour them.</summary>
public static class VillageTextures
{
    private static readonly Color Shade = new(0.72f, 0.72f, 0.72f);

    public static void Register()
    {
        // Register receives a delegate, not a finished image; the lambdas are there to bind each
        // texture's own seed and grain strength.
        TextureLibrary.Register(VillageTextureNames.Meadow, () => Grainy(21, 0.2f));
        TextureLibrary.Register(VillageTextureNames.Ripples, () => Grainy(22, 0.08f));
        TextureLibrary.Register(VillageTextureNames.Furrows, MakeFurrows);
        TextureLibrary.Register(VillageTextureNames.Cobbles, MakeCobbles);
        TextureLibrary.Register(VillageTextureNames.Stripes, MakeStripes);
        TextureLibrary.Register(VillageTextureNames.Boards, MakeBoards);
        TextureLibrary.Register(VillageTextureNames.Tiles, MakeTiles);
    }

    private static TextureImage Grainy(int seed, float amount)
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        p.Grain(new Random(seed), amount);
        return p.ToImage();
    }

    /// <summary>Ridges and troughs across U; a field tiles it once per few metres of width.</summary>
    private static TextureImage MakeFurrows()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        // Each 16-pixel period is 5 dark, 2 mid-grey and 9 white pixels, giving four furrows per
        // repeat; the mid-grey strip softens one side of the trough.
        for (var x = 0; x < 64; x += 16)
        {
            p.Rect(x, 0, 5, 64, new Color(0.62f, 0.62f, 0.62f));
            p.Rect(x + 5, 0, 2, 64, new Color(0.82f, 0.82f, 0.82f));
        }
        // Grain goes on last so that it roughens the troughs as well as the white ridges.
        p.Grain(new Random(23), 0.12f);
        return p.ToImage();
    }

    private static TextureImage MakeCobbles()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Shade);
        var random = new Random(24);
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 8; col++)
            {
                // Odd rows move by half a cell, so joints do not line up from one row to the next.
                // Each 6-pixel stone sits 1 pixel inside its 8-pixel cell, leaving 2-pixel joints
                // where the Shade fill shows.
                var offset = row % 2 == 0 ? 0 : 4;
                var tone = 0.85f + (float)random.NextDouble() * 0.15f;
                p.Rect(col * 8 + offset + 1, row * 8 + 1, 6, 6, new Color(tone, tone, tone));
            }
        return p.ToImage();
    }

    /// <summary>Awning cloth: full-tint bands between paler, greyed ones.</summary>
    private static TextureImage MakeStripes()
    {
        var p = new TexturePainter(64, 16);
        p.Fill(Color.White);
        // Grey bands start at 8, 24, 40 and 56, so white and grey alternate every 8 pixels and the
        // grey at the right edge meets white on the next repeat.
        for (var x = 8; x < 64; x += 16) p.Rect(x, 0, 8, 16, new Color(0.5f, 0.5f, 0.5f));
        return p.ToImage();
    }

    /// <summary>Upright planks with dark gaps, for barns.</summary>
    private static TextureImage MakeBoards()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        for (var x = 0; x < 64; x += 8) p.Rect(x, 0, 1, 64, new Color(0.55f, 0.55f, 0.55f));
        p.Grain(new Random(25), 0.1f);
        return p.ToImage();
    }

    /// <summary>Rows of roof tiles, each row's lower edge shaded.</summary>
    private static TextureImage MakeTiles()
    {
        var p = new TexturePainter(64, 64);
        p.Fill(Color.White);
        for (var y = 0; y < 64; y += 8)
        {
            p.Rect(0, y + 6, 64, 2, new Color(0.6f, 0.6f, 0.6f));
            // Alternate rows shift their upright joints by half a tile: row 0 has them at 0, 8, 16
            // and row 1 at 4, 12, 20. They are 6 pixels tall, stopping where the row's 2-pixel
            // shaded edge begins.
            var offset = (y / 8) % 2 == 0 ? 0 : 4;
            for (var x = offset; x < 64; x += 8) p.Rect(x, y, 1, 6, new Color(0.75f, 0.75f, 0.75f));
        }
        p.Grain(new Random(26), 0.06f);
        return p.ToImage();
    }
}
