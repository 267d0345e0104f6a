namespace Parkway.Content.Levels;

/// <summary>The objective type names a level file may use; each one has a rule that can meet it.</summary>
public static class ObjectiveTypes
{
    public const string Parking = "Parking";
    public const string TimeBased = "Time_Based";
    public const string TargetBased = "Target_Based";
    public const string Tailing = "Tailing";
    public const string CheckPoint = "CheckPoint";

    public static readonly string[] All = { Parking, TimeBased, TargetBased, Tailing, CheckPoint };
}
