using Parkway.Content.Sprites;
using Parkway.Generation.Sprites;

namespace Parkway.Content.Frontend.Sprites;

/// <summary>Paints the front end's own pictures with the HUD's shape canvas.</summary>
public static class FrontPainter
{
    /// <summary>A tall strip from top colour to bottom colour; stretched over the screen it reads as a sky.</summary>
    public static TextureImage Gradient(int width, int height, SpriteColor top, SpriteColor bottom)
    {
        var c = new SpriteCanvas(width, height);
        c.Fill((_, _) => -10f, SpritePaint.Vertical(top, bottom, 0f, height));
        return c.ToImage();
    }

    /// <summary>A rounded bar; with a border colour it is an outlined frame.</summary>
    public static TextureImage Pill(int width, int height, SpriteColor fill, SpriteColor? border)
    {
        var c = new SpriteCanvas(width, height);
        var body = Shapes.RoundedBox(width * 0.5f, height * 0.5f, width * 0.5f - 3f, height * 0.5f - 3f, height * 0.5f - 3f);
        c.Fill(body, fill);
        if (border is SpriteColor b) c.Stroke(Shapes.Offset(body, -2f), 4f, b);
        return c.ToImage();
    }

    /// <summary>One end of a rounded bar, cut square at the other end, so two of them side by side read as one bar.</summary>
    public static TextureImage PillEnd(int width, int height, SpriteColor fill, bool roundLeft)
    {
        var c = new SpriteCanvas(width, height);
        c.Fill(Shapes.RoundedBox(roundLeft ? width : 0f, height * 0.5f, width - 3f, height * 0.5f - 3f, height * 0.5f - 3f), fill);
        return c.ToImage();
    }

    /// <summary>A level tile: a glossy rounded card.</summary>
    public static TextureImage Tile(int width, int height, SpriteColor top, SpriteColor bottom)
    {
        var c = new SpriteCanvas(width, height);
        const float pad = 8f;
        var body = Shapes.RoundedBox(width * 0.5f, height * 0.5f - 3f, width * 0.5f - pad, height * 0.5f - pad - 3f, 26f);
        c.Fill(Shapes.Shift(body, 0f, 6f), SpriteColor.Lerp(bottom, SpriteColor.Black, 0.5f));
        c.Fill(body, SpritePaint.Vertical(top, bottom, pad, height - pad));
        c.Stroke(Shapes.Offset(body, -4f), 4f, SpriteColor.White.WithAlpha(0.35f));
        return c.ToImage();
    }
}
