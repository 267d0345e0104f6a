/*
 * Paints the backgrounds that HUD text and icons sit on, layering each from back to front: shadow
 * or lower lip, gradient body, sheen, then outline, with the simpler ones leaving some layers out.
 * Margins, shifts and stroke widths are fixed in pixels and do not scale, so an image should be
 * made near the size it is shown at, or sliced. Each call has its own canvas, and nothing is
 * shared but the palette.
 */
using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>Rounded panels and pill buttons: gradient body, border, soft drop shadow, top sheen.</summary>
public static class PanelSprites
{
    /// <summary>A dark rounded panel with a bright border, sized as it is shown.</summary>
    public static TextureImage Panel(int width, int height, float radius)
    {
        var c = new SpriteCanvas(width, height);
        // The margin leaves room for the shadow. Width and height must both exceed 28, or the half
        // extents reach zero.
        const float pad = 14f;
        var hw = width * 0.5f - pad;
        var hh = height * 0.5f - pad;
        var body = Shapes.RoundedBox(width * 0.5f, height * 0.5f, hw, hh, radius);
        c.Fill(Shapes.Shift(body, 0f, 6f), SpritePalette.Shadow, 10f);
        c.Fill(body, SpritePaint.Vertical(SpritePalette.PanelTop.WithAlpha(0.96f), SpritePalette.PanelBottom.WithAlpha(0.96f), pad, height - pad));
        // The border follows an outline pulled 3 pixels inwards, so it lies over the body's rim
        // and not around it.
        c.Stroke(Shapes.Offset(body, -3f), 5f, SpritePalette.PanelBorder);
        return c.ToImage();
    }

    /// <summary>A glossy button body in one of the palette's colour pairs.</summary>
    public static TextureImage Button(int width, int height, SpriteColor top, SpriteColor bottom)
    {
        var c = new SpriteCanvas(width, height);
        const float pad = 8f;
        var hw = width * 0.5f - pad;
        var hh = height * 0.5f - pad;
        var radius = hh * 0.9f;
        // Raised 2 pixels and shortened by 2 to make room for the lip. At height 100 the body
        // spans 8 to 88 and the lip reaches 93.
        var body = Shapes.RoundedBox(width * 0.5f, height * 0.5f - 2f, hw, hh - 2f, radius);
        c.Fill(Shapes.Shift(body, 0f, 5f), SpriteColor.Lerp(bottom, SpriteColor.Black, 0.45f));
        c.Fill(body, SpritePaint.Vertical(top, bottom, pad, height - pad));
        // The second box covers the upper part, 8 to about 46 at height 100; the inset body keeps
        // the sheen 5 pixels off the rim.
        var sheen = Shapes.Intersect(Shapes.Offset(body, -5f), Shapes.RoundedBox(width * 0.5f, pad + hh * 0.45f, hw, hh * 0.45f, radius * 0.6f));
        c.Fill(sheen, SpritePaint.Vertical(SpriteColor.White.WithAlpha(0.38f), SpriteColor.White.WithAlpha(0.05f), pad, height * 0.5f));
        c.Stroke(body, 3f, SpriteColor.Lerp(bottom, SpriteColor.Black, 0.35f));
        return c.ToImage();
    }

    /// <summary>A round glossy button, for the pause and instruction buttons.</summary>
    public static TextureImage RoundButton(int size, SpriteColor top, SpriteColor bottom)
    {
        var c = new SpriteCanvas(size, size);
        var r = size * 0.5f - 7f;
        // At size 100 the circle spans 5 to 91 and its lip ends at 96, inside the canvas.
        var body = Shapes.Circle(size * 0.5f, size * 0.5f - 2f, r);
        c.Fill(Shapes.Shift(body, 0f, 5f), SpriteColor.Lerp(bottom, SpriteColor.Black, 0.45f));
        c.Fill(body, SpritePaint.Vertical(top, bottom, 7f, size - 7f));
        // The circle is centred near the top edge, so only its lower part crosses the body, as a
        // curved highlight.
        var sheen = Shapes.Intersect(Shapes.Offset(body, -5f), Shapes.Circle(size * 0.5f, size * 0.05f, r * 0.75f));
        c.Fill(sheen, SpriteColor.White.WithAlpha(0.25f));
        c.Stroke(body, 3f, SpriteColor.Lerp(bottom, SpriteColor.Black, 0.35f));
        return c.ToImage();
    }

    /// <summary>A translucent plate behind the timer and mission text.</summary>
    public static TextureImage Plate(int width, int height)
    {
        var c = new SpriteCanvas(width, height);
        // The corner radius equals the half height, which makes the ends of a wide plate half
        // circles.
        var body = Shapes.RoundedBox(width * 0.5f, height * 0.5f, width * 0.5f - 6f, height * 0.5f - 6f, height * 0.5f - 6f);
        c.Fill(body, SpritePaint.Vertical(new SpriteColor(0.08f, 0.11f, 0.18f, 0.82f), new SpriteColor(0.03f, 0.05f, 0.09f, 0.82f), 0f, height));
        c.Stroke(Shapes.Offset(body, -2f), 3f, SpritePalette.PanelBorder.WithAlpha(0.8f));
        return c.ToImage();
    }

    /// <summary>A plain dimming sheet laid under a modal panel.</summary>
    public static TextureImage Dim()
    {
        var c = new SpriteCanvas(16, 16);
        // A negative distance means inside, so a constant -10 fills every pixel evenly; being
        // uniform, the small image can be stretched freely.
        c.Fill((_, _) => -10f, new SpriteColor(0f, 0f, 0f, 0.55f));
        return c.ToImage();
    }
}
