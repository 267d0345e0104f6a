namespace Parkway.Content.Village;

/// <summary>
/// The village's fixed places: the square, the two farm yards and their parking rows.
/// Level data is authored against these numbers, so change them together with the level file.
/// </summary>
public static class VillageLayout
{
    public const int Seed = 4417;
    public const float GroundHalfSize = 260f;
    /// <summary>The meadow reaches past the rim far enough that the minimap, turned any way, never shows its end.</summary>
    public const float MeadowHalfSize = 360f;

    /// <summary>The stone wall and hedge that close the valley: its west, east, south and north lines.</summary>
    public const float RimWest = -165f;
    public const float RimEast = 245f;
    public const float RimSouth = -250f;
    public const float RimNorth = 205f;
    public const float RoadWidth = 7f;
    public const float HalfRoad = RoadWidth / 2f;
    public const float RoadTop = 0.03f;
    public const float SquareTop = 0.04f;

    public static readonly Vector2 SquareCentre = Vector2.Zero;
    public const float SquareHalfSize = 25f;

    public static readonly Vector2 HillFarm = new(-122f, 170f);
    public static readonly Vector2 MillFarm = new(202f, 140f);
    public const float YardHalfWidth = 22f;
    public const float YardHalfDepth = 17f;

    public const float BayWidth = 3f;
    public const float BayDepth = 5.5f;

    /// <summary>The square's two rows of six bays, east of the market: row 0 nose north, row 1 nose south.</summary>
    public static (Vector2 Centre, float Yaw) SquareBay(int row, int index) =>
        (new Vector2(7.5f + index * BayWidth, row == 0 ? 14f : -14f), row == 0 ? 0f : 180f);

    public const int SquareBaysPerRow = 6;

    /// <summary>A farm yard's row of eight bays along its north fence, noses north.</summary>
    public static (Vector2 Centre, float Yaw) FarmBay(Vector2 farm, int index) =>
        (farm + new Vector2((index - 3.5f) * BayWidth, 10f), 0f);

    public const int FarmBaysPerRow = 8;

    public static bool OnSquare(Vector2 p, float margin = 0f) =>
        MathF.Abs(p.X - SquareCentre.X) < SquareHalfSize + margin && MathF.Abs(p.Y - SquareCentre.Y) < SquareHalfSize + margin;

    public static bool InYard(Vector2 farm, Vector2 p, float margin = 0f) =>
        MathF.Abs(p.X - farm.X) < YardHalfWidth + margin && MathF.Abs(p.Y - farm.Y) < YardHalfDepth + margin;

    public static bool InAnyYard(Vector2 p, float margin = 0f) => InYard(HillFarm, p, margin) || InYard(MillFarm, p, margin);
}
