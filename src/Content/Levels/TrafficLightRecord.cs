namespace Parkway.Content.Levels;

/// <summary>
/// A traffic light at a stop line: the pose is the line's centre and the heading of the traffic
/// it stops; kind "RedGreen" or "Yellow" (blinking), starting phase 0 or 1 (0 turns red at once).
/// </summary>
public sealed record TrafficLightRecord(Pose At, string Kind, int Phase, float Seconds)
{
    public const string RedGreen = "RedGreen";
    public const string Yellow = "Yellow";
}
