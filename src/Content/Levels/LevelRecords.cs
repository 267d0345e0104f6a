namespace Parkway.Content.Levels;

/// <summary>A place on the ground and a heading (degrees, +Z is 0, +X is 90).</summary>
public sealed record Pose(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0f, Z);
    public Quaternion Rotation => GameMath.Euler(0f, Yaw, 0f);
    public Vector2 Flat => new(X, Z);
}

/// <summary>A box on the ground: centre, heading, width across and depth along the heading.</summary>
public sealed record Volume(float X, float Z, float Yaw, float Width, float Depth)
{
    public Pose Pose => new(X, Z, Yaw);
}

/// <summary>One objective: its type name (as the game's level types spell it), event count and seconds.</summary>
public sealed record ObjectiveRecord(string Type, int Count, float Time);

/// <summary>A point of the built-in driver's route: target speed (m/s) on the way there, seconds to wait on arrival.</summary>
public sealed record RoutePoint(float X, float Z, float Speed, float Wait)
{
    public Vector2 Flat => new(X, Z);
}

/// <summary>An AI car and the path it drives (metres per second).</summary>
public sealed record AiCarRecord(Pose Start, IReadOnlyList<Vector2> Path, float Speed);

/// <summary>A passenger's pickup area and drop area.</summary>
public sealed record PassengerRecord(Volume Pickup, Volume Drop);

/// <summary>
/// A traffic light at a stop line: the pose is the line's centre and the heading of the traffic
/// it stops; kind "RedGreen" or "Yellow" (blinking), starting phase 0 or 1 (0 turns red at once).
/// </summary>
public sealed record TrafficLightRecord(Pose At, string Kind, int Phase, float Seconds)
{
    public const string RedGreen = "RedGreen";
    public const string Yellow = "Yellow";
}
