namespace Parkway.Platform.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the fixed step.</summary>
    Force,
    /// <summary>m/s², the same for any mass.</summary>
    Acceleration,
    /// <summary>N·s, at once.</summary>
    Impulse,
    /// <summary>m/s, at once, the same for any mass.</summary>
    VelocityChange,
}
