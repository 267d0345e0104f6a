/*
 * Works out where bays lie on the square and in farm yards, and whether a point falls on either.
 * IsDrivable combines OnSquare and InAnyYard, without a margin, with the distance to the nearest
 * road.
 */
namespace Parkway.Content.Levels.Map;

public sealed partial class VillageMap
{
    /// <summary>A square bay: row 0 nose north, row 1 nose south.</summary>
    public (Vector2 Centre, float Yaw) SquareBay(int row, int index) =>
        (new Vector2(Square.FirstBay.X + index * BayWidth, row == 0 ? Square.FirstBay.Y : -Square.FirstBay.Y), row == 0 ? 0f : 180f);

    /// <summary>A farm yard's bay along its north fence, nose north.</summary>
    public (Vector2 Centre, float Yaw) FarmBay(Vector2 farm, int index) =>
        (farm + new Vector2((index - (Yards.BaysPerRow - 1) / 2f) * BayWidth, Yards.BayRow), 0f);

    /// <summary>
    /// The comparison is strict: with a half size of 20 and no margin, a point 20 m out is off.
    /// </summary>
    public bool OnSquare(Vector2 p, float margin = 0f) =>
        MathF.Abs(p.X - Square.Centre.X) < Square.HalfSize + margin && MathF.Abs(p.Y - Square.Centre.Y) < Square.HalfSize + margin;

    public bool InYard(Vector2 farm, Vector2 p, float margin = 0f) =>
        MathF.Abs(p.X - farm.X) < Yards.HalfWidth + margin && MathF.Abs(p.Y - farm.Y) < Yards.HalfDepth + margin;

    public bool InAnyYard(Vector2 p, float margin = 0f)
    {
        foreach (var farm in Farms)
            if (InYard(farm.Centre, p, margin)) return true;
        return false;
    }
}
