/*
 * Makes the basic parts from which the front-end pages are put together. Rect is the root of
 * nearly all of them: Image and Label add a component to a rect, Button builds on Image and Label,
 * and IconButton and Toast build on those in turn. Parts are children of the transform passed in,
 * and later ones lie over earlier ones, so call order is also drawing order. Callers look up some
 * children by the names given here, such as "Caption" and "Icon".
 */
using Parkway.Content.Frontend.Sprites;
using Parkway.Content.Widgets;
using Parkway.Game.Hud;

namespace Parkway.Content.Frontend;

/// <summary>Short hands for the front-end builders: canvases, rects, images, texts and buttons.</summary>
public static class FrontUi
{
    public static readonly Color TitleGold = Color.FromHex("#ffd43b");

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<Canvas>();
        WidgetDecorations.AddFrameCounter(go.Transform);
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rect, centred on its anchor point unless anchors are given.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        // With both anchors on one point the rect does not stretch, so size is its real size and
        // position is its offset from that point.
        rt.AnchorMin = a;
        rt.AnchorMax = a;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rect over the whole parent.</summary>
    public static RectTransform Full(Transform parent, string name)
    {
        // The zero size is only a start; Stretch then fits the rect to its parent.
        var rt = Rect(parent, name, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    public static Image Image(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = Rect(parent, name, position, size, anchor);
        var image = rt.GameObject.AddComponent<Image>();
        // A null name leaves the image without a sprite.
        if (sprite != null) image.Sprite = FrontSprites.Get(sprite);
        // Pictures let clicks pass to whatever lies beneath; Button turns this back on for its own
        // image.
        image.RaycastTarget = false;
        return image;
    }

    public static Image Background(Transform parent, string sprite)
    {
        var rt = Full(parent, "Background");
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = FrontSprites.Get(sprite);
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float fontSize, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = Rect(parent, name, position, size, anchor);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        // Bold with a shadow is the house default, and callers change it on the returned text.
        text.Bold = true;
        text.Effect = TextEffect.Shadow;
        return text;
    }

    /// <summary>The big game title with a dark outline.</summary>
    public static Text Title(Transform parent, Vector2 position, float fontSize = 150f)
    {
        var title = Label(parent, "Title", "PARKWAY", fontSize, position, new Vector2(1400f, 220f));
        title.Color = TitleGold;
        title.Effect = TextEffect.Outline;
        title.EffectColor = new Color(0.2f, 0.08f, 0f, 0.9f);
        return title;
    }

    /// <summary>A pressable picture with an optional caption; clicks run the given calls in order.</summary>
    public static Button Button(Transform parent, string name, string sprite, string? caption, Vector2 position, Vector2 size, params Action[] onClick)
    {
        var image = Image(parent, name, sprite, position, size);
        // Must be set, as Image has just switched it off and the button would get no clicks.
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        WidgetDecorations.AddClickAnimation(image.GameObject);
        foreach (var call in onClick) button.OnClick.Add(call);
        // The font follows the button's height: 150 high gives 54. Without a caption there is no
        // "Caption" child to find.
        if (caption != null) Label(image.Transform, "Caption", caption, size.Y * 0.36f, Vector2.Zero, size);
        return button;
    }

    /// <summary>A round button with a white glyph on it.</summary>
    public static Button IconButton(Transform parent, string name, string body, string icon, Vector2 position, float size, params Action[] onClick)
    {
        var button = Button(parent, name, body, null, position, new Vector2(size, size), onClick);
        // The glyph takes 60% of the button, 72 on one of 120, and does not catch clicks itself.
        Image(button.Transform, "Icon", icon, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
        return button;
    }

    /// <summary>A page's toast: a dark plate that shows a short message and hides itself. Build it last so it lies on top.</summary>
    public static ToastMessage Toast(Transform page, Vector2 position, float width = 960f)
    {
        var holder = Full(page, "Toast");
        // The component sits on the holder, not the plate, so it stays active while the plate is
        // hidden.
        var toast = holder.GameObject.AddComponent<ToastMessage>();
        var plate = Image(holder.Transform, "Plate", "dim", position, new Vector2(width, 64f));
        plate.Color = new Color(0.04f, 0.07f, 0.14f, 0.92f);
        toast.Plate = plate.GameObject;
        // The text is 40 narrower than the plate, a margin of 20 at each end.
        toast.Label = Label(plate.Transform, "Message", "", 36f, Vector2.Zero, new Vector2(width - 40f, 60f));
        plate.GameObject.SetActive(false);
        return toast;
    }
}
