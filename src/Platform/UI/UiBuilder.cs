using System.Numerics;

namespace Parkway.Platform.UI;

/// <summary>
/// Short hands for scene builders laying out screens. Positions and sizes are reference pixels
/// (1920 × 1080); an anchor is a point of the parent (0,0 bottom-left, 1,1 top-right) and
/// doubles as the pivot.
/// </summary>
public static class UiBuilder
{
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object with a rect, at anchor + position.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An empty UI object that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, Color color)
    {
        var text = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A button object named as its handler expects, with an image and an optional centred label.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick, string? label = null, float fontSize = 40f)
    {
        var image = Image(name, parent, anchor, position, size, color);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        if (label != null)
        {
            var text = Fill(name + "Label", image.Transform).GameObject.AddComponent<Text>();
            text.Value = label;
            text.FontSize = fontSize;
            text.Bold = true;
        }
        return button;
    }
}
