namespace Parkway.Content.Village;

/// <summary>The village's roads as corner points, rounded into short straight pieces once.</summary>
public static class VillageRoads
{
    public const float CornerRadius = 24f;

    /// <summary>South road in from the fields, up to the square.</summary>
    private static readonly Vector2[] South = { new(0f, -235f), new(0f, -170f), new(-30f, -135f), new(-30f, -80f), new(0f, -55f), new(0f, -10f) };

    /// <summary>North from the square, over the first bridge, to Hill Farm.</summary>
    private static readonly Vector2[] North = { new(0f, 10f), new(0f, 25f), new(-25f, 45f), new(-25f, 100f), new(-8f, 128f), new(-45f, 160f), new(-100f, 170f) };

    /// <summary>East from the square, over the second bridge, to Mill Farm.</summary>
    private static readonly Vector2[] East = { new(10f, 0f), new(60f, 0f), new(85f, -25f), new(115f, -18f), new(120f, 25f), new(120f, 105f), new(142f, 136f), new(180f, 140f) };

    /// <summary>West from the square, round the orchards and back onto the south road.</summary>
    private static readonly Vector2[] West = { new(-10f, 0f), new(-65f, 5f), new(-105f, -25f), new(-102f, -75f), new(-62f, -105f), new(-30f, -108f) };

    public static readonly IReadOnlyList<IReadOnlyList<Vector2>> Corners = new[] { South, North, East, West };

    public static readonly IReadOnlyList<IReadOnlyList<Vector2>> Centrelines = Build();

    /// <summary>Where the west road meets the south road.</summary>
    public static readonly Vector2 WestJunction = new(-30f, -108f);

    public static float DistanceToRoad(Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var line in Centrelines) best = MathF.Min(best, PathGeometry.DistanceToPolyline(p, line));
        return best;
    }

    /// <summary>On a road, the square or a farm yard: where a car may drive.</summary>
    public static bool IsDrivable(Vector2 p) =>
        DistanceToRoad(p) <= VillageLayout.HalfRoad || VillageLayout.OnSquare(p) || VillageLayout.InAnyYard(p);

    private static IReadOnlyList<IReadOnlyList<Vector2>> Build()
    {
        var lines = new List<IReadOnlyList<Vector2>>(Corners.Count);
        foreach (var corners in Corners) lines.Add(PathGeometry.Rounded(corners, CornerRadius));
        return lines;
    }
}
