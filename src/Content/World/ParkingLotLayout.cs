namespace Parkway.Content.World;

/// <summary>
/// Where a lot's bays are: two rows of twelve 3 m bays either side of a wide aisle, noses
/// pointing away from the aisle. Level files name bays by these positions.
/// </summary>
public static class ParkingLotLayout
{
    public const float BayWidth = 3f;
    public const float BayDepth = 5.5f;
    public const float RowOffset = 15f;
    public const int BaysPerRow = 12;

    /// <summary>Bay centre and yaw for row 0 (north, nose +Z) or 1 (south, nose -Z).</summary>
    public static (Vector2 Centre, float Yaw) Bay(Vector2 lotCentre, int row, int index)
    {
        var x = (index - (BaysPerRow - 1) / 2f) * BayWidth;
        var z = row == 0 ? RowOffset : -RowOffset;
        return (lotCentre + new Vector2(x, z), row == 0 ? 0f : 180f);
    }
}
