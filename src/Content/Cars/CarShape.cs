namespace Parkway.Content.Cars;

/// <summary>The proportions of one body style, in metres.</summary>
public sealed record CarShape(
    float Width, float Length, float BodyHeight, float RideHeight,
    float CabinLength, float CabinHeight, float CabinOffset, float WheelDiameter, float WheelBase)
{
    public static CarShape For(CarStyle style) => style switch
    {
        CarStyle.Sedan => new(1.8f, 4.5f, 0.62f, 0.32f, 2.3f, 0.58f, -0.2f, 0.66f, 2.7f),
        CarStyle.Hatchback => new(1.72f, 3.9f, 0.62f, 0.32f, 2.3f, 0.62f, -0.55f, 0.62f, 2.45f),
        CarStyle.Suv => new(1.95f, 4.7f, 0.82f, 0.45f, 2.9f, 0.72f, -0.45f, 0.8f, 2.85f),
        CarStyle.PickUp => new(1.95f, 5.2f, 0.8f, 0.48f, 1.8f, 0.74f, 0.45f, 0.82f, 3.2f),
        _ => new(1.9f, 4.4f, 0.5f, 0.26f, 1.8f, 0.45f, -0.35f, 0.68f, 2.6f),
    };

    public float RoofTop => RideHeight + BodyHeight + CabinHeight;

    /// <summary>The solid box around the body, from the ground to the roof.</summary>
    public Vector3 BoxSize => new(Width, RoofTop, Length);
}
