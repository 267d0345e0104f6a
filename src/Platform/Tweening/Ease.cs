namespace Parkway.Platform.Tweening;

/// <summary>Curves that map a tween's time share (0..1) to its value share.</summary>
public enum Ease
{
    Linear,
    OutExpo,
    InOutExpo,
    /// <summary>Overshoots, swings back about the target with shrinking amplitude, ends exactly on it.</summary>
    Spring,
    OutBack,
    InOutQuad,
}
