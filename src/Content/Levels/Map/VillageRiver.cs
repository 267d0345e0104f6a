namespace Parkway.Content.Levels.Map;

/// <summary>The river's course west to east, its width, and the x of each bridge where a road crosses it.</summary>
public sealed record VillageRiver(float Width, IReadOnlyList<Vector2> Course, IReadOnlyList<float> BridgeXs)
{
    public float HalfWidth => Width / 2f;
    public float BridgeLength => Width + 8f;
}
