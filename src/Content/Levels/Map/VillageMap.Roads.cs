using Parkway.Content.Village;

namespace Parkway.Content.Levels.Map;

public sealed partial class VillageMap
{
    private IReadOnlyList<IReadOnlyList<Vector2>>? _centrelines;
    private Vector2[]? _bridges;

    /// <summary>The roads' corners rounded into short straight pieces, once, on first use (after the map is checked).</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Centrelines => _centrelines ??= Rounded();

    /// <summary>Bridge centres: where a road crosses the river, running due north there.</summary>
    public IReadOnlyList<Vector2> Bridges => _bridges ??= BridgeCentres();

    public float BridgeWidth => RoadWidth + 4f;

    public float DistanceToRoad(Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var line in Centrelines) best = MathF.Min(best, PathGeometry.DistanceToPolyline(p, line));
        return best;
    }

    /// <summary>On a road, the square or a farm yard: where a car may drive.</summary>
    public bool IsDrivable(Vector2 p) => DistanceToRoad(p) <= HalfRoad || OnSquare(p) || InAnyYard(p);

    public float DistanceToWater(Vector2 p) => PathGeometry.DistanceToPolyline(p, River.Course);

    /// <summary>The river's centre line at a given x.</summary>
    public float CrossingZ(float x)
    {
        var course = River.Course;
        for (var i = 0; i + 1 < course.Count; i++)
        {
            var a = course[i];
            var b = course[i + 1];
            if (x >= a.X && x <= b.X) return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return course[^1].Y;
    }

    public bool NearBridge(Vector2 p, float margin)
    {
        foreach (var b in Bridges)
            if (MathF.Abs(p.X - b.X) < BridgeWidth / 2f + margin && MathF.Abs(p.Y - b.Y) < River.BridgeLength / 2f + margin) return true;
        return false;
    }

    private List<IReadOnlyList<Vector2>> Rounded()
    {
        var lines = new List<IReadOnlyList<Vector2>>(Roads.Count);
        foreach (var road in Roads) lines.Add(PathGeometry.Rounded(road.Corners, CornerRadius));
        return lines;
    }

    private Vector2[] BridgeCentres()
    {
        var centres = new Vector2[River.BridgeXs.Count];
        for (var i = 0; i < centres.Length; i++) centres[i] = new Vector2(River.BridgeXs[i], CrossingZ(River.BridgeXs[i]));
        return centres;
    }
}
