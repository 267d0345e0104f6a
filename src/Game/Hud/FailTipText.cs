using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// The failed panel's line under the title: praise only when the player nearly made it, else
/// one short tip for the kind of failure, so a crash in the first seconds is not "nearly".
/// </summary>
public static class FailTipText
{
    public const string NearlyHadIt = "Try again, you nearly had it!";
    public const string TouchedCar = "Slow down and give other cars room.";
    public const string RedLight = "Stop at the line while the light is red.";
    public const string TimeUp = "Head straight for the marker on the map.";
    public const string LostTailing = "Keep the needle on the bar's green part.";
    public const string FailVolume = "Keep to the open road and go round it.";

    /// <summary>The line for a cause; nearly there counts only when the clock ran out.</summary>
    public static string For(FailCause cause, bool nearlyThere) => cause switch
    {
        FailCause.TimeUp => nearlyThere ? NearlyHadIt : TimeUp,
        FailCause.TouchedCar => TouchedCar,
        FailCause.RedLight => RedLight,
        FailCause.LostTailing => LostTailing,
        FailCause.FailVolume => FailVolume,
        _ => NearlyHadIt,
    };
}
