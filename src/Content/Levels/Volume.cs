namespace Parkway.Content.Levels;

/// <summary>A box on the ground: centre, heading, width across and depth along the heading.</summary>
public sealed record Volume(float X, float Z, float Yaw, float Width, float Depth)
{
    public Pose Pose => new(X, Z, Yaw);

    /// <summary>What a fail volume is, as the failed panel names it ("fence"); none for an unnamed one.</summary>
    public string? Name { get; init; }
}
