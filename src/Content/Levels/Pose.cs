namespace Parkway.Content.Levels;

/// <summary>A place on the ground and a heading (degrees, +Z is 0, +X is 90).</summary>
public sealed record Pose(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0f, Z);
    public Quaternion Rotation => GameMath.Euler(0f, Yaw, 0f);
    public Vector2 Flat => new(X, Z);
}
