using System.Numerics;
using Parkway.Platform.Input;

namespace Parkway.Platform.UI;

/// <summary>
/// Where a UI object sits inside its parent's rect, in reference pixels: anchors (fractions of
/// the parent rect), a pivot (fraction of its own rect), the pivot's offset from the anchor
/// point, and the size beyond the anchors' span. Transform.LocalScale scales the rect (and its
/// children) around the pivot, so pops and punches show. Layout ignores Transform.LocalPosition:
/// tweens that move an object with a rect move its <see cref="AnchoredPosition"/> instead.
/// An object without a RectTransform under a canvas fills its parent's rect.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Anchors stretched over the whole parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Size in reference pixels inside a parent of the given size.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>The rect in reference pixels inside its parent's rect.</summary>
    public Vector2 Size => SizeIn(UiLayout.ParentPlacement(Transform).Size);

    /// <summary>The drawn rect in screen pixels (origin bottom-left, y up), scale included.</summary>
    public ScreenRect GetScreenRect() => UiLayout.Place(Transform).Rect;

    /// <summary>Screen pixels per reference pixel here: the canvas scale times every local scale above.</summary>
    public Vector2 GetScreenScale() => UiLayout.Place(Transform).Scale;

    /// <summary>The pivot's position in screen pixels.</summary>
    public Vector2 GetScreenPivot()
    {
        var p = UiLayout.Place(Transform);
        return p.Rect.Min + p.Rect.Size * Pivot;
    }

    internal static Vector2 FullScreenSize => new(Screen.Width, Screen.Height);
}
