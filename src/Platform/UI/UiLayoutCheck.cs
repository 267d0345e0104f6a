using System.Globalization;
using Parkway.Platform.Input;

namespace Parkway.Platform.UI;

/// <summary>
/// Looks at what the canvases show right now, at the current window size, and names every
/// element that leaves the window or lies on another. Elements are the things a player reads
/// or presses: buttons, sliders, hold controls, scroll views, non-empty texts and camera pictures.
/// An element never clashes with its own children (a caption on its button), a full-window
/// sheet that takes presses hides everything drawn before it (a modal panel's dimmer), a
/// scroll view's content counts only where the view shows it, and <see cref="UiOverlay"/>
/// marks what may lie over others on purpose.
/// </summary>
public static class UiLayoutCheck
{
    /// <summary>Slack in screen pixels, so rects that only touch or round apart do not count.</summary>
    public const float Slack = 1f;

    private readonly record struct Element(GameObject Object, ScreenRect Rect, UiOverlay? Overlay);

    /// <summary>One line per fault; empty when the layout holds.</summary>
    public static List<string> FindProblems()
    {
        var items = new List<UiDrawItem>();
        UiSystem.CollectDrawList(items);
        var window = new ScreenRect(0f, 0f, Screen.Width, Screen.Height);
        var elements = new List<Element>();
        foreach (var item in items)
        {
            if (IsSheet(item, window))
            {
                elements.Clear();
                continue;
            }
            var go = item.Graphic.GameObject;
            if (!IsElement(item.Graphic) || elements.Exists(e => e.Object == go)) continue;
            var rect = Visible(go, item.Rect);
            if (rect.IsEmpty) continue;
            elements.Add(new Element(go, rect, go.GetComponentInParent<UiOverlay>()));
        }

        var problems = new List<string>();
        foreach (var e in elements)
            if (e.Rect.X < -Slack || e.Rect.Y < -Slack || e.Rect.XMax > window.XMax + Slack || e.Rect.YMax > window.YMax + Slack)
                problems.Add($"{PathOf(e.Object)} {e.Rect} leaves the {Size(window)} window");
        for (var i = 0; i < elements.Count; i++)
            for (var j = i + 1; j < elements.Count; j++)
            {
                var a = elements[i];
                var b = elements[j];
                if (!Overlap(a.Rect, b.Rect) || Related(a.Object, b.Object) || Allowed(a, b) || Allowed(b, a)) continue;
                problems.Add($"{PathOf(a.Object)} {a.Rect} and {PathOf(b.Object)} {b.Rect} overlap at {Size(window)}");
            }
        return problems;
    }

    private static bool IsElement(Graphic g)
    {
        if (g is Text text) return text.Value.Length > 0 && text.Color.A > 0.002f;
        if (g is RawImage) return true;
        // Anything that takes a press: buttons, sliders, scroll views and every pointer handler.
        var go = g.GameObject;
        return go.GetComponent<Button>() != null || go.GetComponent<Slider>() != null || go.GetComponent<ScrollRect>() != null
            || go.GetComponent<IPointerDownHandler>() != null || go.GetComponent<IPointerUpHandler>() != null;
    }

    /// <summary>A picture over the whole window that takes presses: nothing drawn before it can be reached.</summary>
    private static bool IsSheet(in UiDrawItem item, ScreenRect window) =>
        item.Graphic is Image { RaycastTarget: true } && item.Graphic.GameObject.GetComponent<Button>() == null
        && item.Rect.X <= Slack && item.Rect.Y <= Slack && item.Rect.XMax >= window.XMax - Slack && item.Rect.YMax >= window.YMax - Slack;

    /// <summary>The part of the rect that its scroll views let through.</summary>
    private static ScreenRect Visible(GameObject go, ScreenRect rect)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() == null) continue;
            var viewport = t.GameObject.GetComponent<RectTransform>();
            if (viewport != null) rect = Intersect(rect, viewport.GetScreenRect());
        }
        return rect;
    }

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new ScreenRect(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Slack;

    private static bool Related(GameObject a, GameObject b) => IsUnder(a, b) || IsUnder(b, a);

    private static bool IsUnder(GameObject child, GameObject parent)
    {
        for (var t = child.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == parent) return true;
        return false;
    }

    private static bool Allowed(in Element overlay, in Element other) =>
        overlay.Overlay != null && (overlay.Overlay.Over == null || other.Object == overlay.Overlay.Over || IsUnder(other.Object, overlay.Overlay.Over));

    private static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }

    private static string Size(ScreenRect window) =>
        string.Create(CultureInfo.InvariantCulture, $"{window.Width:0}x{window.Height:0}");
}
