namespace Parkway.Game.State;

/// <summary>The object names and paths the rules look for and the builders give.</summary>
public static class ObjectNames
{
    /// <summary>A parking slot's markers: both must be under the car.</summary>
    public const string SlotFront = "Front";
    public const string SlotBack = "Back";
    public const string PickupArea = "PickupArea";
    public const string DropArea = "DropArea";
    public const string FollowGroup = "FollowAI";
    public const string FollowedCar = "AiCar";
    /// <summary>The car to tail, by path from the scene root.</summary>
    public const string FollowedCarPath = FollowGroup + "/" + FollowedCar;
    /// <summary>The minimap's mark for the player's car.</summary>
    public const string PlayerBlip = "Player";
    /// <summary>A star's lit face, a child the result panel switches.</summary>
    public const string StarLit = "On";
    public const string TutorialOk = "OK";
}
