/*
 * Draws one text item of the draw list, for DrawItems, in a cached run's measuring walk as well as
 * when drawing. The layout kept for the text supplies lines and widths; each line is placed by the
 * alignment, offered to the cache as a box, then drawn over its effect. Flip relies on the
 * _screenHeight that Prepare stores first.
 */
using Parkway.Desktop.Rendering;
using Raylib_cs;

namespace Parkway.Desktop.Ui;

internal sealed unsafe partial class UiRenderer
{
    private void DrawText(Text text, in UiDrawItem item)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var value = _fonts.HasSymbols ? text.Value : _words.For(text.Value);
        var size = MathF.Max(1f, text.FontSize * item.Scale.Y);
        var font = _fonts.Pick(size, text.Bold);
        var rect = item.Rect;
        var layout = LayoutOf(text);
        // PrepareLayout may have built this already; a changed value, size, width or font builds
        // it again.
        if (!layout.IsFor(value, size, rect.Width, font)) layout.Build(value, size, rect.Width, font);

        var lineHeight = size * TextLayout.LineHeight;
        var block = lineHeight * layout.Lines.Count;
        var top = Flip(rect).Y;
        // The alignment counts row by row, three columns each: 5 gives row 1, column 2, so centred
        // vertically and set right.
        var row = (int)text.Alignment / 3;
        var column = (int)text.Alignment % 3;
        var y = row switch { 0 => top, 1 => top + (rect.Height - block) * 0.5f, _ => top + rect.Height - block };
        var color = ColorConvert.ToRaylib(item.Color);
        // Multiplied by the item's alpha, so the effect fades along with its text.
        var effect = ColorConvert.ToRaylib(text.EffectColor.WithAlpha(text.EffectColor.A * item.Color.A));
        var offset = MathF.Max(1f, size / 18f);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.Widths[i];
            var x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) * 0.5f, _ => rect.X + rect.Width - w };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) * 0.5f));
            // Glyphs may reach a little past the measured line; the effects reach one offset further.
            var reach = offset + 2f;
            if (!_cache.Touch(new Rectangle(at.X - reach, at.Y - reach, w + reach * 2f, size + reach * 2f)))
            {
                // A line not drawn still takes its height, or the later ones would move up.
                y += lineHeight;
                continue;
            }
            fixed (byte* p = layout.Lines[i])
            {
                var s = (sbyte*)p;
                if (text.Effect == TextEffect.Shadow)
                    Raylib.DrawTextEx(font, s, at + new Vector2(offset, offset), size, TextLayout.Spacing, effect);
                else if (text.Effect == TextEffect.Outline)
                    for (var k = 0; k < 8; k++)
                        Raylib.DrawTextEx(font, s, at + Outline(k) * offset, size, TextLayout.Spacing, effect);
                // Last, so the glyphs cover their effect.
                Raylib.DrawTextEx(font, s, at, size, TextLayout.Spacing, color);
            }
            y += lineHeight;
        }
    }

    private static Vector2 Outline(int k) => k switch
    {
        0 => new Vector2(-1, -1), 1 => new Vector2(0, -1), 2 => new Vector2(1, -1), 3 => new Vector2(-1, 0),
        4 => new Vector2(1, 0), 5 => new Vector2(-1, 1), 6 => new Vector2(0, 1), _ => new Vector2(1, 1),
    };
}
