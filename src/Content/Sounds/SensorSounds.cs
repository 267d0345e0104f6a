using Parkway.Generation.Sounds;

namespace Parkway.Content.Sounds;

/// <summary>The parking sensors' beep and their steady close-range tone, one pitch.</summary>
public static class SensorSounds
{
    private const int Pitch = 1800;

    /// <summary>One short beep, 70 ms.</summary>
    public static float[] Beep() => Tone(0.07, fade: true);

    /// <summary>A 1 s loop of the same pitch: a whole number of cycles, so it repeats without a seam.</summary>
    public static float[] Steady() => Tone(1.0, fade: false);

    private static float[] Tone(double seconds, bool fade)
    {
        var len = Osc.Samples(seconds);
        var buf = new float[len];
        var edge = Osc.Samples(0.004);
        var phase = 0.0;
        var step = Osc.Increment(Pitch);
        for (var i = 0; i < len; i++)
        {
            // A touch of the third harmonic makes it read as a bleep, not a whistle.
            var s = 0.8f * Osc.Sine(phase) + 0.12f * Osc.Sine(phase * 3.0);
            var gain = fade ? MathF.Min(1f, MathF.Min(i, len - 1 - i) / (float)edge) : 1f;
            buf[i] = 0.4f * s * gain;
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
        }
        return buf;
    }
}
