namespace Parkway.Content.Levels.Map;

/// <summary>
/// The village as its world file gives it: the valley's rim, the winding roads as corner points,
/// the square, the farm yards, the river and its bridges. Level places are authored against
/// these numbers, so they change together in the one file.
/// </summary>
public sealed partial class VillageMap
{
    /// <summary>Draws the houses, fields, trees and parked cars; the same seed gives the same village.</summary>
    public required int Seed { get; init; }
    /// <summary>Scattered pieces keep inside this, less a margin.</summary>
    public required float GroundHalfSize { get; init; }
    /// <summary>The meadow reaches past the rim far enough that the minimap, turned any way, never shows its end.</summary>
    public required float MeadowHalfSize { get; init; }
    /// <summary>The stone wall and hedge that close the valley.</summary>
    public required RimLines Rim { get; init; }
    public required float RoadWidth { get; init; }
    public required float RoadTop { get; init; }
    /// <summary>Every inner corner of a road is rounded with an arc this wide, less where its legs are short.</summary>
    public required float CornerRadius { get; init; }
    public required IReadOnlyList<VillageRoad> Roads { get; init; }
    /// <summary>Where one road's end sits on another: a plain patch hides the crossing paint.</summary>
    public required IReadOnlyList<Vector2> Junctions { get; init; }
    public required VillageSquare Square { get; init; }
    public required float BayWidth { get; init; }
    public required float BayDepth { get; init; }
    public required FarmYards Yards { get; init; }
    public required IReadOnlyList<FarmRecord> Farms { get; init; }
    public required VillageRiver River { get; init; }
    public required Countryside Countryside { get; init; }

    public float HalfRoad => RoadWidth / 2f;

    /// <summary>Inside the wall and hedge that close the valley.</summary>
    public MapBounds Bounds => new(Rim.West, Rim.East, Rim.South, Rim.North);
}
