namespace Parkway.Game.State;

/// <summary>The kind of a traffic light.</summary>
public enum Signals
{
    None = 0,
    Red = 1,
    Yellow = 2,
    Green = 3,
}
