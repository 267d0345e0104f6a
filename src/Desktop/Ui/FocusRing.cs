/*
 * Outlines the rect UiSystem reports as focused, a dark ring under a bright one, both scaled to
 * the screen height and pulsed by the clock.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Ui;

/// <summary>The keyboard focus: a bright rounded ring around the focused button, breathing a little so it catches the eye.</summary>
internal static class FocusRing
{
    private static readonly RlColor Outer = new(255, 214, 64, 255);
    private static readonly RlColor Inner = new(30, 24, 8, 200);

    public static void Draw(float screenHeight)
    {
        if (!UiSystem.TryGetFocusRect(out var r)) return;
        var unit = MathF.Max(2f, screenHeight / 270f);
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Raylib.GetTime() * 5f);
        // The margin swings between 1.5 and 2.5 units: 6 to 10 pixels at a height of 1080, where
        // the unit is 4.
        var margin = unit * (1.5f + pulse);
        // The focus rect's Y counts from the bottom, raylib's from the top: at height 1080, Y 100
        // and Height 50 give a top of 930 before the margin.
        var rect = new Rectangle(r.X - margin, screenHeight - r.Y - r.Height - margin, r.Width + margin * 2f, r.Height + margin * 2f);
        var roundness = MathF.Min(1f, 0.5f * MathF.Min(rect.Width, rect.Height) / MathF.Max(rect.Height, 1f) + 0.2f);
        Raylib.DrawRectangleRoundedLinesEx(Grow(rect, unit), roundness, 12, unit * 0.75f, Inner);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 12, unit * 1.5f, Outer);
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2f, r.Height + by * 2f);
}
