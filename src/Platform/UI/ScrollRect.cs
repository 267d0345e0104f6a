using System.Numerics;

namespace Parkway.Platform.UI;

/// <summary>
/// A horizontal scroll view: this object's rect is the viewport, Content slides inside it
/// when a press that lands in the viewport is dragged sideways, or when the wheel turns with
/// the pointer over it. A drag cancels the click of the button it started on.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    public RectTransform? Content;
    public bool Horizontal = true;
    /// <summary>Screen pixels the pointer must travel before a press turns into a drag.</summary>
    public float DragThreshold = 12f;
    /// <summary>Reference pixels one wheel notch slides the content.</summary>
    public float WheelStep = 160f;

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryGetRange(out var viewport, out var content, out var range) || range <= 0f) return 0f;
            return GameMath.Clamp01((viewport.X - content.X) / range);
        }
        set
        {
            if (Content == null || !TryGetRange(out var viewport, out var content, out var range)) return;
            var targetX = viewport.X - GameMath.Clamp01(value) * MathF.Max(0f, range);
            ShiftContent(targetX - content.X);
        }
    }

    protected internal override void Update()
    {
        var notches = Input.Input.MouseScrollDelta;
        if (notches == 0f || Content == null) return;
        var viewport = UiLayout.Place(Transform).Rect;
        if (!viewport.Contains(Input.Input.PointerPosition)) return;
        DragBy(notches * WheelStep * UiLayout.ParentPlacement(Content.Transform).Scale.X);
    }

    /// <summary>Moves the content by screen pixels, kept inside the viewport's ends.</summary>
    public void DragBy(float screenDx)
    {
        if (Content == null || !Horizontal || !TryGetRange(out var viewport, out var content, out var range)) return;
        var minX = viewport.X - MathF.Max(0f, range);
        var maxX = viewport.X;
        var targetX = GameMath.Clamp(content.X + screenDx, minX, maxX);
        ShiftContent(targetX - content.X);
    }

    private void ShiftContent(float screenDx)
    {
        if (Content == null) return;
        var parentScale = UiLayout.ParentPlacement(Content.Transform).Scale.X;
        if (parentScale == 0f) return;
        Content.AnchoredPosition += new Vector2(screenDx / parentScale, 0f);
    }

    private bool TryGetRange(out ScreenRect viewport, out ScreenRect content, out float range)
    {
        viewport = UiLayout.Place(Transform).Rect;
        content = Content == null ? default : Content.GetScreenRect();
        range = content.Width - viewport.Width;
        return Content != null;
    }
}
