namespace Parkway.Content.World;

/// <summary>
/// The city's grid: roads along x and z at the same line coordinates, blocks between them.
/// Level data is authored against these numbers, so change them together with the level file.
/// </summary>
public static class CityLayout
{
    public const int Seed = 1907;
    public const float RoadWidth = 12f;
    public const float HalfRoad = RoadWidth / 2f;
    public const float RoadTop = 0.02f;
    public const float PavementTop = 0.15f;
    /// <summary>How far the grass reaches past the outer roads.</summary>
    public const float GroundHalfSize = 260f;

    /// <summary>The row of buildings that closes the city: from this far out, this deep, past a pavement from the outer road.</summary>
    public const float RimInner = 130f;
    public const float RimDepth = 16f;

    /// <summary>Centre lines of the roads, the same for both axes.</summary>
    public static readonly float[] Lines = { -120f, -60f, 0f, 60f, 120f };

    public static int BlockCount => Lines.Length - 1;
    public static float BlockSize => Lines[1] - Lines[0] - RoadWidth;

    public static Vector2 BlockCentre(int column, int row) =>
        new((Lines[column] + Lines[column + 1]) / 2f, (Lines[row] + Lines[row + 1]) / 2f);

    public static BlockKind KindOf(int column, int row) => (column, row) switch
    {
        (2, 2) => BlockKind.ParkingLot,
        (1, 1) => BlockKind.ParkingLot,
        (3, 0) => BlockKind.ParkingLot,
        (1, 2) => BlockKind.Park,
        (2, 0) => BlockKind.Park,
        _ => BlockKind.Buildings,
    };
}
