/*
 * Turns a transform's anchors, pivot and scale into a screen placement by recursing up the parents
 * to a top-level canvas, or to the bare window if there is none, then applying Child on the way
 * back down. Nothing is cached here, so every call walks the ancestors again.
 */
using System.Numerics;
using Parkway.Platform.Input;

namespace Parkway.Platform.UI;

/// <summary>Rect math shared by RectTransform, hit tests and the draw list.</summary>
internal static class UiLayout
{
    /// <summary>A top-level canvas fills the window; one reference pixel is its scale factor.</summary>
    public static UiPlacement CanvasRoot(Canvas canvas)
    {
        var s = canvas.ScaleFactor;
        // In a 2560x1080 window, a 1920x1080 reference under Expand gives s = 1 and a 2560x1080
        // canvas.
        return new UiPlacement(Vector2.Zero, new Vector2(s, s), new Vector2(Screen.Width / s, Screen.Height / s));
    }

    private static UiPlacement BareScreen => new(Vector2.Zero, Vector2.One, new Vector2(Screen.Width, Screen.Height));

    public static UiPlacement Place(Transform t)
    {
        var canvas = t.GameObject.GetComponent<Canvas>();
        // A nested canvas falls through and is placed like any child, so the window scale is
        // applied once.
        if (canvas != null && canvas.ParentCanvas == null) return CanvasRoot(canvas);
        return Child(ParentPlacement(t), t);
    }

    public static UiPlacement ParentPlacement(Transform t) => t.Parent == null ? BareScreen : Place(t.Parent);

    /// <summary>The placement of t inside its parent's placement.</summary>
    public static UiPlacement Child(in UiPlacement parent, Transform t)
    {
        var rt = t.GameObject.GetComponent<RectTransform>();
        Vector2 aMin, aMax, pivot, pos, delta;
        if (rt != null)
        {
            aMin = rt.AnchorMin; aMax = rt.AnchorMax; pivot = rt.Pivot; pos = rt.AnchoredPosition; delta = rt.SizeDelta;
        }
        else
        {
            aMin = Vector2.Zero; aMax = Vector2.One; pivot = new Vector2(0.5f, 0.5f); pos = Vector2.Zero; delta = Vector2.Zero;
        }
        var span = (aMax - aMin) * parent.Size;
        var size = span + delta;
        // Parent width 1000, anchors 0 to 1, delta -100, pivot 0.5: size 900, pivot at 500, left
        // edge at 50.
        var pivotLocal = aMin * parent.Size + span * pivot + pos;
        var pivotScreen = parent.ToScreen(pivotLocal);
        var ls = t.LocalScale;
        var scale = parent.Scale * new Vector2(ls.X, ls.Y);
        // Size stays unscaled; scaling the offset back from the pivot keeps the pivot fixed on
        // screen.
        return new UiPlacement(pivotScreen - scale * (size * pivot), scale, size);
    }
}
