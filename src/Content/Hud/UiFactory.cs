using Parkway.Content.Sprites;
using Parkway.Content.Widgets;

namespace Parkway.Content.Hud;

/// <summary>Small makers for UI objects: rects, images, labels, buttons and hold controls.</summary>
internal static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>An object anchored and pivoted at one corner or edge point of its parent.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiBuilder.Rect(name, parent, anchor, position, size).GameObject;

    /// <summary>An object that fills its parent.</summary>
    public static GameObject Fill(string name, Transform parent) => UiBuilder.Fill(name, parent).GameObject;

    public static Image AddImage(GameObject go, string spriteName, bool raycastTarget = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Get(spriteName);
        if (UiSprites.IsSliced(spriteName)) image.Type = ImageType.Sliced;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static GameObject Picture(string name, Transform parent, string spriteName, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Node(name, parent, anchor, position, size);
        AddImage(go, spriteName);
        return go;
    }

    public static Text Label(string name, Transform parent, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = true)
    {
        var go = Node(name, parent, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Effect = TextEffect.Shadow;
        return text;
    }

    /// <summary>A pressable button named as the dispatcher expects, with an optional glyph and caption.</summary>
    public static Button PressButton(string name, Transform parent, string body, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string? icon = null, string? caption = null)
    {
        var go = Node(name, parent, anchor, position, size);
        AddImage(go, body, raycastTarget: true);
        var button = go.AddComponent<Button>();
        button.OnClick.Add(onClick);
        WidgetDecorations.AddClickAnimation(go);
        var glyph = size.Y * 0.62f;
        if (icon != null)
        {
            var iconX = caption == null ? 0f : -size.X * 0.5f + size.Y * 0.5f;
            Picture("Icon", go.Transform, icon, Centre, new Vector2(iconX, 2f), new Vector2(glyph, glyph));
        }
        if (caption != null)
        {
            // The caption takes what the glyph leaves and shrinks to fit its letters.
            var left = icon == null ? -size.X * 0.5f + 18f : -size.X * 0.5f + size.Y * 0.81f + 8f;
            var right = size.X * 0.5f - 18f;
            var width = right - left;
            var font = MathF.Min(size.Y * 0.36f, width / (caption.Length * 0.66f));
            Label("Caption", go.Transform, caption, font, Centre, new Vector2((left + right) * 0.5f, 2f), new Vector2(width, size.Y));
        }
        return button;
    }

    /// <summary>A control that holds a value while pressed and lets go on release or when hidden.</summary>
    public static PointerEvents HoldButton(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Action<bool> setHeld)
    {
        var go = Node(name, parent, anchor, position, size);
        var image = AddImage(go, sprite, raycastTarget: true);
        var events = go.AddComponent<PointerEvents>();
        // A held control darkens a little, as a pressed button does.
        events.OnPointerDown.Add(() =>
        {
            setHeld(true);
            image.Color = Button.DefaultPressedTint;
        });
        events.OnPointerUp.Add(() =>
        {
            setHeld(false);
            image.Color = Color.White;
        });
        return events;
    }

    /// <summary>
    /// A small dark plate in a corner of a control, inside its rect, naming the keys that do
    /// what the control does. It takes no presses.
    /// </summary>
    public static Text KeyBadge(string keys, Transform control, Vector2 corner, float height = 46f)
    {
        var width = MathF.Max(height * 1.2f, 20f + keys.Length * height * 0.5f);
        var plate = Picture("KeyBadge", control, "plate_slice", corner, Vector2.Zero, new Vector2(width, height));
        plate.GetComponent<Image>()!.Color = new Color(0.1f, 0.12f, 0.16f, 0.82f);
        var label = Label("Keys", plate.Transform, keys, height * 0.62f, Centre, Vector2.Zero, new Vector2(width - 8f, height), bold: true);
        label.Effect = TextEffect.None;
        return label;
    }
}
