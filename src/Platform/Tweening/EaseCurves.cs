namespace Parkway.Platform.Tweening;

/// <summary>The curve shapes; every one maps 0 to 0 and 1 to 1 exactly.</summary>
public static class EaseCurves
{
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.Spring:
                return Spring(t);
            case Ease.OutBack:
            {
                const float k = 1.70158f;
                var u = t - 1f;
                return 1f + (k + 1f) * u * u * u + k * u * u;
            }
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            default:
                return t;
        }
    }

    /// <summary>
    /// A damped swing whose error also fades linearly to zero, so it lands on the target at
    /// t = 1 however far the damping got: about 18 % overshoot, then 2 % under, then still.
    /// </summary>
    private static float Spring(float t) =>
        1f - (1f - t) * MathF.Exp(-4f * t) * MathF.Cos(3f * MathF.PI * t);
}
