namespace Parkway.Content.Levels.Map;

/// <summary>
/// Where a city lot's bays are: two rows either side of a wide aisle, noses pointing away from
/// the aisle. Level files name bays by these positions.
/// </summary>
public sealed record LotLayout(float BayWidth, float BayDepth, float RowOffset, int BaysPerRow)
{
    /// <summary>Bay centre and yaw for row 0 (north, nose +Z) or 1 (south, nose -Z).</summary>
    public (Vector2 Centre, float Yaw) Bay(Vector2 lotCentre, int row, int index)
    {
        var x = (index - (BaysPerRow - 1) / 2f) * BayWidth;
        var z = row == 0 ? RowOffset : -RowOffset;
        return (lotCentre + new Vector2(x, z), row == 0 ? 0f : 180f);
    }
}
