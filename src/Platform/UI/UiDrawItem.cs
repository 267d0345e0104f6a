using System.Numerics;

namespace Parkway.Platform.UI;

/// <summary>
/// One graphic to draw, in draw order. Rect is the object's full rect in screen pixels
/// (origin bottom-left); Scale is screen pixels per reference pixel there (a text's pixel size
/// is FontSize × Scale.Y); Color already carries the button tint; RotationDegrees turns the
/// picture about the rect's pivot (counter-clockwise, hit tests ignore it). Clip is the scroll
/// view whose viewport cuts it off (the nearest on the object or above it), found by the walk
/// that makes the list so the renderer never searches for it.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, ScreenRect Rect, Vector2 Scale, Color Color, Canvas Canvas, float RotationDegrees, ScrollRect? Clip = null)
{
    /// <summary>
    /// The rect's height in screen pixels at a scale of one, as the canvas lays it out: a panel
    /// popping in from scale 0 still reports the size it comes to rest at.
    /// </summary>
    public float RestingHeight => Scale.Y == 0f ? 0f : Rect.Height / MathF.Abs(Scale.Y) * Canvas.ScaleFactor;
}
