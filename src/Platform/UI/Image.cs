namespace Parkway.Platform.UI;

/// <summary>A sprite (or a plain colour when it has none) drawn over its rect.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    /// <summary>Share drawn from the left for Filled images; anything above 1 shows as full.</summary>
    public float FillAmount = 1f;
    /// <summary>Keeps the sprite's width to height, centred in the rect.</summary>
    public bool PreserveAspect;

    /// <summary>The fill the renderer uses, in [0, 1].</summary>
    public float VisibleFill => Type == ImageType.Filled ? GameMath.Clamp01(FillAmount) : 1f;

    /// <summary>Where the sprite lands inside a drawn rect, after aspect and fill.</summary>
    public ScreenRect FitInto(ScreenRect rect)
    {
        if (PreserveAspect && Sprite != null && !rect.IsEmpty)
        {
            var aspect = Sprite.AspectRatio;
            if (rect.Width / rect.Height > aspect)
            {
                var w = rect.Height * aspect;
                rect = rect with { X = rect.X + (rect.Width - w) * 0.5f, Width = w };
            }
            else
            {
                var h = rect.Width / aspect;
                rect = rect with { Y = rect.Y + (rect.Height - h) * 0.5f, Height = h };
            }
        }
        return Type == ImageType.Filled ? rect with { Width = rect.Width * VisibleFill } : rect;
    }
}
