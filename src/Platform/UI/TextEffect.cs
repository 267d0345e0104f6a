namespace Parkway.Platform.UI;

/// <summary>A cheap legibility effect drawn under a text.</summary>
public enum TextEffect
{
    None,
    Outline,
    Shadow,
}
