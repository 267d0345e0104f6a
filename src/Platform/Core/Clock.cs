namespace Parkway.Platform;

/// <summary>The context's clock: what <see cref="Time"/> reads, and the fixed-step accumulator.</summary>
public sealed class Clock : EngineSystem
{
    private const int MaxFixedStepsPerFrame = 20;
    private float _fixedAccumulator;
    private float _frameDelta;
    private int _fixedSteps;

    internal Clock() : base("clock") { }

    internal float DeltaTime;
    internal float UnscaledDeltaTime;
    internal float TimeScale = 1f;
    internal float FixedDeltaTime = 0.02f;
    internal float SinceStart;
    internal float UnscaledSinceStart;
    internal int FrameCount;
    internal bool InFixedStep;
    internal float FixedStepBlend;

    internal void Advance(float rawDeltaTime)
    {
        if (rawDeltaTime < 0f) rawDeltaTime = 0f;
        var capped = MathF.Min(rawDeltaTime, Time.MaxDeltaTime);
        UnscaledDeltaTime = rawDeltaTime;
        DeltaTime = capped * TimeScale;
        SinceStart += DeltaTime;
        UnscaledSinceStart += rawDeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
        _fixedSteps = 0;
        _frameDelta = DeltaTime;
    }

    /// <summary>Starts the next fixed step the accumulated scaled time asks for; false when there is none.</summary>
    internal bool BeginFixedStep()
    {
        if (_fixedAccumulator < FixedDeltaTime || _fixedSteps++ >= MaxFixedStepsPerFrame)
        {
            FinishFixedSteps();
            return false;
        }
        _fixedAccumulator -= FixedDeltaTime;
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
        return true;
    }

    internal void EndFixedStep()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }

    private void FinishFixedSteps()
    {
        // A frame that fell far behind drops the rest rather than spiralling.
        if (_fixedAccumulator > FixedDeltaTime) _fixedAccumulator = 0f;
        FixedStepBlend = FixedDeltaTime > 0f ? GameMath.Clamp01(_fixedAccumulator / FixedDeltaTime) : 1f;
    }
}
