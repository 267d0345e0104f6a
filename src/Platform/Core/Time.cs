namespace Parkway.Platform;

/// <summary>The engine clock. Everything scaled stands still at time scale 0.</summary>
public static class Time
{
    public const float MaxDeltaTime = 1f / 3f;

    public static float DeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }
    public static float TimeScale { get; set; } = 1f;
    public static float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled seconds since the engine started.</summary>
    public static float SinceStart { get; internal set; }
    public static float UnscaledSinceStart { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>True while FixedUpdate callbacks run, so DeltaTime reads the fixed step there.</summary>
    public static bool InFixedStep { get; internal set; }
    /// <summary>How far the clock is into the next fixed step, 0 to 1: bodies are drawn that far between their last two steps.</summary>
    public static float FixedStepBlend { get; internal set; }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = SinceStart = UnscaledSinceStart = 0f;
        TimeScale = 1f;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        InFixedStep = false;
        FixedStepBlend = 0f;
    }
}
