namespace Parkway.Driver;

/// <summary>What a light looks like from the driver's seat.</summary>
public enum ShownLight
{
    /// <summary>Too far away to make out, or not facing the driver.</summary>
    Unseen,
    Red,
    Green,
    /// <summary>A blinking yellow, lit or dark: it asks for care, not for a stop.</summary>
    Blinking,
}
