namespace Parkway.Content.Levels.Map;

/// <summary>
/// The city's grid as its world file gives it: roads along x and z on the same lines, a block
/// between each pair of lines, the row of buildings that closes it, and the lots' bays.
/// Level places are authored against these numbers, so they change together in the one file.
/// </summary>
public sealed record CityMap
{
    /// <summary>Draws the buildings, trees and parked cars; the same seed gives the same city.</summary>
    public required int Seed { get; init; }
    /// <summary>How far the grass reaches past the outer roads.</summary>
    public required float GroundHalfSize { get; init; }
    public required float RoadWidth { get; init; }
    public required float RoadTop { get; init; }
    public required float PavementTop { get; init; }
    /// <summary>Centre lines of the roads, the same for both axes, west (south) first.</summary>
    public required IReadOnlyList<float> Lines { get; init; }
    /// <summary>Each block's kind: rows from south to north, each row from west to east.</summary>
    public required IReadOnlyList<IReadOnlyList<BlockKind>> Blocks { get; init; }
    /// <summary>The rim's buildings start this far out and stand this deep, past a pavement from the outer road.</summary>
    public required float RimInner { get; init; }
    public required float RimDepth { get; init; }
    public required LotLayout Lots { get; init; }

    public float HalfRoad => RoadWidth / 2f;

    /// <summary>Inside the rim's row of buildings, which stands the same distance out on every side.</summary>
    public MapBounds Bounds => new(-RimInner, RimInner, -RimInner, RimInner);
    public int BlockCount => Lines.Count - 1;
    public float BlockSize => Lines[1] - Lines[0] - RoadWidth;

    public Vector2 BlockCentre(int column, int row) =>
        new((Lines[column] + Lines[column + 1]) / 2f, (Lines[row] + Lines[row + 1]) / 2f);

    public BlockKind KindOf(int column, int row) => Blocks[row][column];
}
