using System.Numerics;

namespace Parkway.Platform.UI;

public static partial class UiSystem
{
    /// <summary>Every button and slider a finger could press now, in reading order (rows top to bottom, then left to right).</summary>
    private static void CollectFocusable()
    {
        S.Focusable.Clear();
        var canvases = OrderedCanvases();
        for (var i = 0; i < canvases.Count; i++) CollectButtons(canvases[i].Transform, isRoot: true);
        for (var i = S.Focusable.Count - 1; i >= 0; i--)
            if (!IsFocusable(S.Focusable[i])) S.Focusable.RemoveAt(i);
        S.Focusable.Sort(ByReadingOrder);
    }

    private static void CollectButtons(Transform t, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() != null) return;
        var b = go.GetComponent<Button>();
        if (b != null) S.Focusable.Add(b);
        var slider = go.GetComponent<Slider>();
        if (slider != null) S.Focusable.Add(slider);
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) CollectButtons(children[i], isRoot: false);
    }

    /// <summary>
    /// Active, interactable and on top where it stands: a button under a panel's dimming sheet
    /// is not. A button in a scroll view counts while the view itself is uncovered, wherever the
    /// content has slid, so the keys can reach every tile.
    /// </summary>
    private static bool IsFocusable(Behaviour b)
    {
        if (b.IsDestroyed || !b.IsActiveAndEnabled || !Interactable(b)) return false;
        var rect = RectOf(b);
        if (rect.IsEmpty) return false;
        var scroll = b.GetComponentInParent<ScrollRect>();
        if (scroll != null && scroll.IsActiveAndEnabled)
        {
            // A tile whose picture ignores fingers (a locked level) must not be pressed by a key either.
            if (!HasOwnPointerTarget(b.GameObject)) return false;
            var viewport = UiLayout.Place(scroll.Transform).Rect;
            var hit = Raycast(viewport.Center);
            return hit != null && ReferenceEquals(hit.GetComponentInParent<ScrollRect>(), scroll);
        }
        var centre = rect.Center;
        if (centre.X < 0f || centre.Y < 0f || centre.X > Input.Screen.Width || centre.Y > Input.Screen.Height) return false;
        var top = Raycast(centre);
        return top != null && ReferenceEquals(FindReceiver(top.GameObject), b.GameObject);
    }

    private static bool HasOwnPointerTarget(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Graphic g && !g.IsDestroyed && g.Enabled && g.RaycastTarget) return true;
        return false;
    }

    private static bool Interactable(Behaviour b) => b is Button button ? button.Interactable : b is Slider slider && slider.Interactable;

    private static ScreenRect RectOf(Behaviour b) => UiLayout.Place(b.Transform).Rect;

    private static int ReadingOrder(Behaviour a, Behaviour b)
    {
        var ra = RectOf(a);
        var rb = RectOf(b);
        var rowTolerance = MathF.Min(ra.Height, rb.Height) * 0.5f;
        var dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > rowTolerance) return dy > 0f ? -1 : 1;
        return ra.Center.X.CompareTo(rb.Center.X);
    }

    /// <summary>Slides a scroll view so the focused tile is inside it.</summary>
    private static void ScrollIntoView(Behaviour b)
    {
        var scroll = b.GetComponentInParent<ScrollRect>();
        if (scroll == null) return;
        var viewport = UiLayout.Place(scroll.Transform).Rect;
        var rect = RectOf(b);
        if (rect.X < viewport.X) scroll.DragBy(viewport.X - rect.X);
        else if (rect.XMax > viewport.XMax) scroll.DragBy(viewport.XMax - rect.XMax);
    }
}
