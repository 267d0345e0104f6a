namespace Parkway.Driver;

/// <summary>What the driver wants this frame: steering angle in degrees (positive right), throttle and brake 0..1.</summary>
public struct DriveCommand
{
    public float SteerDegrees;
    public float Throttle;
    public float Brake;
    /// <summary>True once the car stands at the route's current stop point.</summary>
    public bool AtStop;
    /// <summary>Waiting for traffic: stand on the handbrake, so the brake does not turn into reverse.</summary>
    public bool Held;
}
