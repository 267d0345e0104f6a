/*
 * Decides what Tween.CaptureStart reads and what Tween.Apply writes.
 */
namespace Parkway.Platform.Tweening;

internal enum TweenKind
{
    Move,
    MoveLocal,
    Scale,
    ObjectColor,
    ObjectAlpha,
    GraphicColor,
    GraphicAlpha,
    Value,
}
