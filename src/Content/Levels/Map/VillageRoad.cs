namespace Parkway.Content.Levels.Map;

/// <summary>One road as its corner points, first to last; the corners are rounded when the map is built.</summary>
public sealed record VillageRoad(string Name, IReadOnlyList<Vector2> Corners);
