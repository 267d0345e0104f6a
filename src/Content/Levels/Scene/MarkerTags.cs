namespace Parkway.Content.Levels.Scene;

/// <summary>The tags and object names the car's rules recognise on level markers.</summary>
public static class MarkerTags
{
    public const string AiCar = "AICARS";
    public const string FailVolume = "LevelFailCollider";
    public const string SavePoint = "Savepoint";
    public const string Checkpoint = "Checkpoint";
    public const string StartLine = "Start";
    public const string EndLine = "End";
    public const string Front = "Front";
    public const string Back = "Back";
    public const string PickupArea = "PickupArea";
    public const string DropArea = "DropArea";
}
