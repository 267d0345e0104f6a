namespace Parkway.Content.Levels;

/// <summary>An AI car and the path it drives (metres per second).</summary>
public sealed record AiCarRecord(Pose Start, IReadOnlyList<Vector2> Path, float Speed);
