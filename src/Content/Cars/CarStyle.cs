namespace Parkway.Content.Cars;

/// <summary>The five body styles, in car-index order.</summary>
public enum CarStyle
{
    Sedan,
    Hatchback,
    Suv,
    PickUp,
    Sports,
}
