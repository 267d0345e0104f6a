using Parkway.Content.Levels.Map;

namespace Parkway.Content.Village;

/// <summary>Keeps scattered pieces off the roads, the water, the square, the yards and each other.</summary>
public sealed class SiteClaims
{
    private const float RoadMargin = 2.5f;
    private const float WaterMargin = 3f;
    private readonly List<(Vector2 Centre, float Radius)> _taken = new();
    private readonly VillageMap _map;

    public SiteClaims(VillageMap map) => _map = map;

    public void Claim(Vector2 centre, float radius) => _taken.Add((centre, radius));

    /// <summary>True when a round footprint fits without touching anything already there.</summary>
    public bool IsClear(Vector2 centre, float radius) => IsClear(centre, radius, radius);

    /// <summary>As above, with a smaller reach towards the road for long pieces that stand parallel to it.</summary>
    public bool IsClear(Vector2 centre, float radius, float roadReach)
    {
        var limit = _map.GroundHalfSize - 30f;
        if (MathF.Abs(centre.X) > limit || MathF.Abs(centre.Y) > limit) return false;
        if (_map.DistanceToRoad(centre) < _map.HalfRoad + RoadMargin + roadReach) return false;
        if (_map.DistanceToWater(centre) < _map.River.HalfWidth + WaterMargin + radius) return false;
        if (_map.OnSquare(centre, radius + 2f) || _map.InAnyYard(centre, radius + 3f)) return false;
        foreach (var (c, r) in _taken)
            if (Vector2.Distance(c, centre) < r + radius) return false;
        return true;
    }

    /// <summary>Claims the footprint if it is clear.</summary>
    public bool TryClaim(Vector2 centre, float radius, float roadReach = -1f)
    {
        if (!IsClear(centre, radius, roadReach < 0f ? radius : roadReach)) return false;
        Claim(centre, radius);
        return true;
    }
}
