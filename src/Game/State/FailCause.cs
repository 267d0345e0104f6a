namespace Parkway.Game.State;

/// <summary>Why the rules failed the level (or offered the continue).</summary>
public enum FailCause
{
    None,
    TouchedCar,
    RedLight,
    TimeUp,
    LostTailing,
    FailVolume,
}
