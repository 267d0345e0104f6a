namespace Parkway.Content.Levels;

/// <summary>A point of the built-in driver's route: target speed (m/s) on the way there, seconds to wait on arrival.</summary>
public sealed record RoutePoint(float X, float Z, float Speed, float Wait)
{
    public Vector2 Flat => new(X, Z);
}
