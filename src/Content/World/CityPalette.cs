/*
 * Holds the colours that the world builders pass to Prims when they place a piece. Single colours
 * are used by name, while the two arrays are indexed with a random draw over their length. Adding,
 * removing or reordering array entries therefore recolours buildings or cars even when the seed
 * stays the same.
 */
namespace Parkway.Content.World;

/// <summary>The city's colours in one place, so the look can be tuned without hunting.</summary>
public static class CityPalette
{
    public static readonly Color Grass = new(0.33f, 0.52f, 0.27f);
    public static readonly Color Asphalt = new(0.22f, 0.23f, 0.25f);
    public static readonly Color Junction = new(0.24f, 0.25f, 0.27f);
    public static readonly Color LotAsphalt = new(0.28f, 0.29f, 0.31f);
    public static readonly Color Paint = new(0.92f, 0.92f, 0.88f);
    public static readonly Color CentrePaint = new(0.95f, 0.8f, 0.2f);
    public static readonly Color Pavement = new(0.62f, 0.61f, 0.58f);
    /// <summary>
    /// Also colours the roof huts in BlockBuilder, so a change here shows on the skyline too.
    /// </summary>
    public static readonly Color Kerb = new(0.8f, 0.79f, 0.76f);
    public static readonly Color Roof = new(0.3f, 0.3f, 0.32f);
    public static readonly Color Trunk = new(0.4f, 0.28f, 0.18f);
    /// <summary>
    /// A base value: PropBuilder.Tree multiplies it by 0.85 to 1.15 for each tree.
    /// </summary>
    public static readonly Color Leaves = new(0.2f, 0.45f, 0.2f);
    public static readonly Color LampPole = new(0.25f, 0.27f, 0.3f);
    public static readonly Color LampHead = new(1f, 0.95f, 0.75f);

    /// <summary>Facade tints for the window texture: warm stone, brick, pale concrete, blue glass.</summary>
    public static readonly Color[] Facades =
    {
        new(0.85f, 0.78f, 0.66f), new(0.72f, 0.42f, 0.33f), new(0.78f, 0.8f, 0.82f),
        new(0.55f, 0.68f, 0.8f), new(0.9f, 0.86f, 0.74f), new(0.6f, 0.6f, 0.64f),
    };

    /// <summary>
    /// Must keep at least one entry, because ParkedCar indexes it without a check.
    /// </summary>
    public static readonly Color[] CarPaints =
    {
        new(0.75f, 0.1f, 0.1f), new(0.1f, 0.3f, 0.7f), new(0.9f, 0.9f, 0.9f), new(0.12f, 0.12f, 0.14f),
        new(0.85f, 0.7f, 0.1f), new(0.2f, 0.55f, 0.3f), new(0.55f, 0.57f, 0.6f), new(0.45f, 0.2f, 0.5f),
    };
}
