using System.Numerics;

namespace Parkway.Platform.UI;

public static partial class UiSystem
{

    /// <summary>
    /// Shown canvases, lowest sorting order first; equal orders keep the order they were enabled in
    /// (a nested canvas enables after its parent, so it lands on top).
    /// </summary>
    public static IReadOnlyList<Canvas> OrderedCanvases()
    {
        S.Ordered.Clear();
        var live = Canvas.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.IsShown) continue;
            var at = S.Ordered.Count;
            while (at > 0 && Before(c, S.Ordered[at - 1])) at--;
            S.Ordered.Insert(at, c);
        }
        return S.Ordered;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.EnableStamp < b.EnableStamp);

    /// <summary>
    /// Fills the list with every graphic to draw this frame, back to front: canvases by sorting
    /// order, each depth-first (an object before its children, children in sibling order).
    /// Inactive objects, disabled graphics and empty rects are left out.
    /// </summary>
    public static void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        var canvases = OrderedCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var t = canvas.Transform;
            Walk(items, canvas, t, UiLayout.Place(t), RotationOf(t, 0f), null);
        }
    }

    private static void Walk(List<UiDrawItem> items, Canvas canvas, Transform t, in UiPlacement placement, float rotation, ScrollRect? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rect = placement.Rect;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is ScrollRect scroll && !scroll.IsDestroyed) clip = scroll;
        if (!rect.IsEmpty)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not Graphic g || g.IsDestroyed || !g.Enabled) continue;
                items.Add(new UiDrawItem(g, rect, placement.Scale, TintOf(g, go), canvas, rotation, clip));
            }
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.GetComponent<Canvas>() != null) continue;
            Walk(items, canvas, child, UiLayout.Child(placement, child), RotationOf(child, rotation), clip);
        }
    }

    private static float RotationOf(Transform t, float parentRotation)
    {
        var q = t.LocalRotation;
        if (q == Quaternion.Identity) return parentRotation;
        var z = t.LocalEulerAngles.Z;
        return parentRotation + (z > 180f ? z - 360f : z);
    }

    private static Color TintOf(Graphic g, GameObject go)
    {
        var c = g.Color;
        if (g is not Image) return c;
        var button = go.GetComponent<Button>();
        if (button == null) return c;
        var k = button.CurrentTint;
        return new Color(c.R * k.R, c.G * k.G, c.B * k.B, c.A * k.A);
    }
}
