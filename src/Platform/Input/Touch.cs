using System.Numerics;

namespace Parkway.Platform.Input;

public enum TouchPhase
{
    Began, Moved, Stationary, Ended, Canceled,
}

/// <summary>One finger (or the mouse's left button) in screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
