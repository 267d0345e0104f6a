namespace Parkway.Platform;

/// <summary>Routine wait in scaled seconds: stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
