namespace Parkway.Platform;

/// <summary>Routine wait in real seconds, for screens that animate while time is frozen.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
