using Parkway.Game.State;

namespace Parkway.Driver;

/// <summary>The words a result line gives for why a level failed.</summary>
public static class FailReasons
{
    /// <summary>The reason the rules recorded for the failure that stands.</summary>
    public static string OfRecord() => LevelFailure.Cause switch
    {
        FailCause.TouchedCar => "touched-car",
        FailCause.RedLight => "red-light",
        FailCause.TimeUp => "time",
        FailCause.LostTailing => "tailing",
        FailCause.FailVolume => "fail-volume",
        _ => "unknown",
    };
}
