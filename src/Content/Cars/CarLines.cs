namespace Parkway.Content.Cars;

/// <summary>
/// A body style's side view. <see cref="Body"/> holds pairs of (place along the car from the
/// tail, 0, to the nose, 1; top of the body there, in metres). The glasshouse rises from the
/// body at <see cref="RearGlass"/>, reaches the roof at <see cref="RoofRear"/>, leaves it at
/// <see cref="RoofFront"/> and meets the bonnet at <see cref="ScreenBase"/>. A load bed fills
/// the body behind the glasshouse with an open box.
/// </summary>
public sealed record CarLines(float[] Body, float RearGlass, float RoofRear, float RoofFront, float ScreenBase, bool LoadBed)
{
    private static readonly CarLines SedanLines = new([0f, 0.78f, 0.05f, 0.9f, 0.25f, 0.95f, 0.7f, 0.95f, 0.92f, 0.86f, 1f, 0.74f], 0.22f, 0.37f, 0.6f, 0.74f, false);
    private static readonly CarLines HatchbackLines = new([0f, 0.8f, 0.04f, 0.92f, 0.7f, 0.95f, 0.92f, 0.86f, 1f, 0.74f], 0.03f, 0.14f, 0.58f, 0.74f, false);
    private static readonly CarLines SuvLines = new([0f, 1.05f, 0.04f, 1.22f, 0.75f, 1.27f, 0.93f, 1.18f, 1f, 1.02f], 0.02f, 0.05f, 0.62f, 0.77f, false);
    private static readonly CarLines PickUpLines = new([0f, 1.16f, 0.03f, 1.28f, 0.8f, 1.28f, 0.94f, 1.2f, 1f, 1.05f], 0.4f, 0.42f, 0.64f, 0.78f, true);
    private static readonly CarLines SportsLines = new([0f, 0.64f, 0.05f, 0.76f, 0.25f, 0.79f, 0.6f, 0.79f, 0.9f, 0.67f, 1f, 0.55f], 0.1f, 0.42f, 0.54f, 0.7f, false);

    public static CarLines For(CarStyle style) => style switch
    {
        CarStyle.Sedan => SedanLines,
        CarStyle.Hatchback => HatchbackLines,
        CarStyle.Suv => SuvLines,
        CarStyle.PickUp => PickUpLines,
        _ => SportsLines,
    };

    /// <summary>The body's top at a place along the car, between the listed points.</summary>
    public float TopAt(float t)
    {
        if (t <= Body[0]) return Body[1];
        for (var i = 2; i < Body.Length; i += 2)
        {
            if (t > Body[i]) continue;
            var k = (t - Body[i - 2]) / MathF.Max(1e-4f, Body[i] - Body[i - 2]);
            return Body[i - 1] + (Body[i + 1] - Body[i - 1]) * k;
        }
        return Body[^1];
    }
}
