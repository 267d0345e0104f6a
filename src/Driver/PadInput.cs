namespace Parkway.Driver;

/// <summary>What the driver's hands put on the pad in one physics step.</summary>
public readonly record struct PadInput(float Steer, float Throttle, float Brake, bool Handbrake);
