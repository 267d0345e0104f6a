namespace Parkway.Content.Village;

/// <summary>The river across the valley and the two places the roads bridge it.</summary>
public static class VillageRiver
{
    public const float Width = 16f;
    public const float HalfWidth = Width / 2f;
    public const float BridgeLength = Width + 8f;
    public const float BridgeWidth = VillageLayout.RoadWidth + 4f;

    public static readonly Vector2[] Course =
    {
        new(-265f, 82f), new(-150f, 72f), new(-70f, 70f), new(0f, 75f), new(70f, 82f), new(160f, 78f), new(265f, 68f),
    };

    /// <summary>Bridge centres: where the north and east roads cross, both running due north there.</summary>
    public static readonly Vector2[] Bridges = { new(-25f, CrossingZ(-25f)), new(120f, CrossingZ(120f)) };

    public static float DistanceToWater(Vector2 p) => PathGeometry.DistanceToPolyline(p, Course);

    /// <summary>The river's centre line at a given x.</summary>
    public static float CrossingZ(float x)
    {
        for (var i = 0; i + 1 < Course.Length; i++)
        {
            var a = Course[i];
            var b = Course[i + 1];
            if (x >= a.X && x <= b.X) return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return Course[^1].Y;
    }

    public static bool NearBridge(Vector2 p, float margin)
    {
        foreach (var b in Bridges)
            if (MathF.Abs(p.X - b.X) < BridgeWidth / 2f + margin && MathF.Abs(p.Y - b.Y) < BridgeLength / 2f + margin) return true;
        return false;
    }
}
