namespace Parkway.Platform.UI;

/// <summary>Something drawn in a canvas: an image, a raw image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;
    /// <summary>Takes pointer presses (and blocks them from what lies behind).</summary>
    public bool RaycastTarget = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
