/*
 * Holds the colours that the village builders pass to their primitives, so one edit here recolours
 * each piece that uses the entry. Some builders scale an entry for variety or contrast instead of
 * adding another.
 */
namespace Parkway.Content.Village;

/// <summary>The village's warmer, earthier colours in one place.</summary>
public static class VillagePalette
{
    public static readonly Color Meadow = new(0.47f, 0.56f, 0.27f);
    /// <summary>
    /// Road pieces and junction patches both use this entry, which lets a patch cover crossing
    /// paint without standing out from the road.
    /// </summary>
    public static readonly Color Asphalt = new(0.33f, 0.32f, 0.31f);
    public static readonly Color Paint = new(0.93f, 0.91f, 0.84f);
    public static readonly Color Water = new(0.27f, 0.46f, 0.52f);
    public static readonly Color Bank = new(0.42f, 0.34f, 0.22f);
    /// <summary>
    /// The rim wall's body takes this at 0.92 and its cap at full strength, so the cap reads
    /// lighter.
    /// </summary>
    public static readonly Color Stone = new(0.72f, 0.67f, 0.57f);
    public static readonly Color Cobbles = new(0.66f, 0.6f, 0.5f);
    public static readonly Color Gravel = new(0.62f, 0.56f, 0.45f);
    public static readonly Color Hedge = new(0.2f, 0.37f, 0.16f);
    public static readonly Color Wood = new(0.5f, 0.37f, 0.24f);
    public static readonly Color Trunk = new(0.38f, 0.27f, 0.17f);
    /// <summary>
    /// TreeBuilder multiplies this by 0.85 to 1.15, so the green channel of 0.45 ranges from about
    /// 0.38 to 0.52.
    /// </summary>
    public static readonly Color Leaves = new(0.26f, 0.45f, 0.18f);
    public static readonly Color Conifer = new(0.16f, 0.32f, 0.18f);
    public static readonly Color BarnRed = new(0.62f, 0.18f, 0.13f);
    public static readonly Color BarnRoof = new(0.36f, 0.34f, 0.33f);
    public static readonly Color Silo = new(0.78f, 0.78f, 0.74f);
    public static readonly Color Door = new(0.35f, 0.22f, 0.14f);
    public static readonly Color Window = new(0.2f, 0.25f, 0.3f);

    /// <summary>
    /// Here and in the arrays below, readonly protects only the reference; writing to an element
    /// would change the colour for all users.
    /// </summary>
    public static readonly Color[] Walls =
    {
        new(0.94f, 0.9f, 0.8f), new(0.92f, 0.82f, 0.62f), new(0.74f, 0.45f, 0.34f), new(0.86f, 0.86f, 0.8f), new(0.8f, 0.7f, 0.55f),
    };

    public static readonly Color[] Roofs =
    {
        new(0.66f, 0.27f, 0.18f), new(0.55f, 0.22f, 0.16f), new(0.34f, 0.33f, 0.37f), new(0.62f, 0.52f, 0.33f),
    };

    /// <summary>Ripe wheat, young green crop, ploughed earth, flowering rape, pasture.</summary>
    public static readonly Color[] Fields =
    {
        new(0.86f, 0.74f, 0.38f), new(0.42f, 0.6f, 0.24f), new(0.5f, 0.37f, 0.24f), new(0.9f, 0.84f, 0.26f), new(0.55f, 0.64f, 0.3f),
    };

    public static readonly Color[] Awnings =
    {
        new(0.8f, 0.2f, 0.16f), new(0.2f, 0.48f, 0.3f), new(0.2f, 0.36f, 0.7f), new(0.9f, 0.62f, 0.12f),
    };
}
