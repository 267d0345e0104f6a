namespace Parkway.Content.Levels.Map;

/// <summary>
/// The cobbled square: its centre and size, the church beside it (the heading its tower end faces), the market's stall rows and
/// columns, and two rows of bays (row 0 at +z nose north, row 1 at -z nose south) from the first bay's centre eastward.
/// </summary>
public sealed record VillageSquare(Vector2 Centre, float HalfSize, float Top, Vector2 Church, float ChurchYaw,
    IReadOnlyList<float> StallRows, IReadOnlyList<float> StallColumns, Vector2 FirstBay, int BaysPerRow);
