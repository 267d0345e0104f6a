using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>The line that tells the player why the level failed.</summary>
public static class FailCauseText
{
    public const string TouchedCar = "You touched another car";
    public const string RedLight = "You ran a red light";
    public const string TimeUp = "Time is up";
    public const string LostTailing = "You lost the car you were following";
    public const string FailVolume = "You drove into a no-go zone";
    public const string CarsEndTheLevel = "Touching another car ends the level.";

    public static string For(FailCause cause) => cause switch
    {
        FailCause.TouchedCar => TouchedCar,
        FailCause.RedLight => RedLight,
        FailCause.TimeUp => TimeUp,
        FailCause.LostTailing => LostTailing,
        FailCause.FailVolume => FailVolume,
        _ => "",
    };
}
