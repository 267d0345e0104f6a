namespace Parkway.Platform.UI;

/// <summary>How a canvas's reference rect meets a window of another shape.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference rect stays on screen: the smaller of the two ratios wins, and the other side gains room.</summary>
    Expand,
    /// <summary>Width and height blended in log space by <see cref="Canvas.MatchWidthOrHeight"/>; a side can come out short.</summary>
    MatchWidthOrHeight,
}
