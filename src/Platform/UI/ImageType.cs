namespace Parkway.Platform.UI;

/// <summary>How an image draws its sprite.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rect.</summary>
    Simple,
    /// <summary>9-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>Only the left FillAmount of the rect (and sprite) is drawn.</summary>
    Filled,
}
