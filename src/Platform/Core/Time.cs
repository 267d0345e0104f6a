namespace Parkway.Platform;

/// <summary>The engine clock of the current context. Everything scaled stands still at time scale 0.</summary>
public static class Time
{
    public const float MaxDeltaTime = 1f / 3f;

    private static Clock C => EngineContext.Current.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    /// <summary>Scaled seconds since the context started.</summary>
    public static float SinceStart => C.SinceStart;
    public static float UnscaledSinceStart => C.UnscaledSinceStart;
    public static int FrameCount => C.FrameCount;
    /// <summary>True while FixedUpdate callbacks run, so DeltaTime reads the fixed step there.</summary>
    public static bool InFixedStep => C.InFixedStep;
    /// <summary>How far the clock is into the next fixed step, 0 to 1: bodies are drawn that far between their last two steps.</summary>
    public static float FixedStepBlend => C.FixedStepBlend;
}
