namespace Parkway.Game.Assist;

/// <summary>How often the sensors beep: faster as the obstacle nears, one steady tone when close.</summary>
public static class SensorBeep
{
    /// <summary>Nearer than this the tone is steady.</summary>
    public const float SteadyBelow = 0.3f;
    public const float FastestInterval = 0.1f;
    public const float SlowestInterval = 0.75f;

    /// <summary>Seconds from one beep to the next; 0 for the steady tone; infinity for silence (nothing in reach).</summary>
    public static float Interval(float distance)
    {
        if (!(distance < ParkingSensors.Range)) return float.PositiveInfinity;
        if (distance < SteadyBelow) return 0f;
        var t = (distance - SteadyBelow) / (ParkingSensors.Range - SteadyBelow);
        return FastestInterval + (SlowestInterval - FastestInterval) * t;
    }
}
