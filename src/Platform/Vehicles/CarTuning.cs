namespace Parkway.Platform.Vehicles;

/// <summary>
/// How a car drives. Grip is the share of sideways slip each axle takes out per step and,
/// times about 1 g, the most sideways pull the tyres give before they slide.
/// </summary>
public sealed record CarTuning(
    string Name,
    float TopSpeedKmh,
    float ZeroToHundredSeconds,
    float Grip,
    float Mass,
    float SteerLockDegrees)
{
    public float ReverseTopSpeedKmh { get; init; } = 24f;
    public float BrakeDeceleration { get; init; } = 9f;
    /// <summary>Distance between the axles; the centre of mass sits halfway.</summary>
    public float Wheelbase { get; init; } = 2.7f;

    public static readonly CarTuning Sedan = new("Sedan", 150f, 7.5f, 0.85f, 1350f, 36f);
    public static readonly CarTuning Hatchback = new("Hatchback", 140f, 8.5f, 0.9f, 1100f, 40f) { Wheelbase = 2.5f };
    public static readonly CarTuning Suv = new("SUV", 125f, 9f, 0.75f, 1900f, 33f) { Wheelbase = 2.85f, BrakeDeceleration = 8f };
    public static readonly CarTuning Pickup = new("Pick-up", 115f, 9f, 0.7f, 2100f, 32f) { Wheelbase = 3.1f, BrakeDeceleration = 7.5f };
    public static readonly CarTuning Sports = new("Sports", 170f, 5f, 0.95f, 1250f, 34f) { Wheelbase = 2.6f, BrakeDeceleration = 10f };

    private static readonly CarTuning[] Presets = { Sedan, Hatchback, Suv, Pickup, Sports };

    public static int PresetCount => Presets.Length;

    /// <summary>0 sedan, 1 hatchback, 2 SUV, 3 pick-up, 4 sports; out of range falls back to the sedan.</summary>
    public static CarTuning ForIndex(int index)
    {
        if (index >= 0 && index < Presets.Length) return Presets[index];
        Debug.LogWarning($"No car tuning {index}; using the sedan.");
        return Sedan;
    }

    /// <summary>
    /// Full-throttle acceleration from rest (m/s²). The engine pull falls as 1 − (v/top)², so
    /// 0–100 km/h takes top/a·artanh(100/top) seconds; we solve that for a.
    /// </summary>
    public float LaunchAcceleration
    {
        get
        {
            var top = MathF.Max(TopSpeedKmh, 1f) / 3.6f;
            var hundred = 100f / 3.6f;
            var seconds = MathF.Max(ZeroToHundredSeconds, 0.5f);
            if (top <= hundred * 1.01f) return hundred / seconds;
            return top * MathF.Atanh(hundred / top) / seconds;
        }
    }
}
