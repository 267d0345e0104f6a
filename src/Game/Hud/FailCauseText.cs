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
    /// <summary>The name a fail volume's object carries when its level gives it none.</summary>
    public const string UnnamedVolume = "FailVolume";
    public const string CarsEndTheLevel = "Touching another car ends the level.";

    /// <summary>The line for a cause; a fail volume is named by its object, "You hit a fence", unless it is unnamed.</summary>
    public static string For(FailCause cause, string detail = "") => cause switch
    {
        FailCause.TouchedCar => TouchedCar,
        FailCause.RedLight => RedLight,
        FailCause.TimeUp => TimeUp,
        FailCause.LostTailing => LostTailing,
        FailCause.FailVolume => VolumeLine(detail),
        _ => "",
    };

    private static string VolumeLine(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.StartsWith(UnnamedVolume, StringComparison.Ordinal)) return FailVolume;
        var article = "aeiouAEIOU".Contains(name[0]) ? "an " : "a ";
        return "You hit " + article + name;
    }
}
