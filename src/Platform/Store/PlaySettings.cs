namespace Parkway.Platform;

/// <summary>Choices about play itself.</summary>
public sealed class PlaySettings
{
    /// <summary>Off: each level gives its own car. On: the car picked on the car page, when it is unlocked.</summary>
    public bool ChooseCar { get; set; }
}
