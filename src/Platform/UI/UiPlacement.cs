using System.Numerics;

namespace Parkway.Platform.UI;

/// <summary>
/// How an object's local rect maps to the screen: its local bottom-left corner lands at
/// Origin, one reference pixel spans Scale screen pixels, and the rect is Size reference pixels.
/// </summary>
public readonly record struct UiPlacement(Vector2 Origin, Vector2 Scale, Vector2 Size)
{
    public ScreenRect Rect => ScreenRect.FromCorners(Origin, Origin + Scale * Size);

    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;
}
