namespace Parkway.Platform;

/// <summary>
/// The real frame loop with nothing drawn: tests, the built-in driver and the headless host
/// step whole frames through it with a fixed frame time.
/// </summary>
public static class HeadlessRunner
{
    public const float DefaultDeltaTime = 1f / 60f;

    /// <summary>Runs the given number of whole frames.</summary>
    public static void Step(int frames, float dt = DefaultDeltaTime)
    {
        for (var i = 0; i < frames; i++) StepOne(dt);
    }

    /// <summary>
    /// Runs frames until the condition holds (checked before the first frame and after each),
    /// at most maxFrames; returns whether it held.
    /// </summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames, float dt = DefaultDeltaTime)
    {
        if (condition()) return true;
        for (var i = 0; i < maxFrames; i++)
        {
            StepOne(dt);
            if (condition()) return true;
        }
        return false;
    }

    private static void StepOne(float dt) => Engine.Frame(dt);
}
