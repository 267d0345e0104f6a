namespace Parkway.Game.State;

/// <summary>The kind of an objective; the first objective's kind is the level's kind.</summary>
public enum eLEVEL_TYPE
{
    None = 0,
    Parking = 1,
    Score = 2,
    Time_Based = 3,
    Target_Based = 4,
    Tailing = 5,
    CheckPoint = 6,
}
