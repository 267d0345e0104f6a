namespace Parkway.Content.Sounds;

/// <summary>
/// Plain oscillators. A phase is measured in cycles: 0 is the start of a period, 1 the start of the next.
/// Every waveform is 0 at phase 0 and rising, so a note that starts at phase 0 starts without a step.
/// </summary>
public static class Osc
{
    /// <summary>Sample rate of every clip the toolkit makes.</summary>
    public const int SampleRate = 22050;

    public const double TwoPi = 2 * Math.PI;

    public static float Sine(double phase) => Wavetable.Sine.Sample(phase);

    public static float Triangle(double phase)
    {
        double p = phase + 0.25;
        p -= Math.Floor(p);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>A square with rounded edges: tanh of a driven sine, so it has few harmonics to alias.</summary>
    public static float SoftSquare(double phase) => Wavetable.SoftSquare.Sample(phase);

    /// <summary>Phase increment per sample for a frequency.</summary>
    public static double Increment(double frequency, int sampleRate = SampleRate) => frequency / sampleRate;

    public static int Samples(double seconds, int sampleRate = SampleRate) => (int)Math.Round(seconds * sampleRate);
}

/// <summary>One period of a waveform, read with linear interpolation. Building happens once per table.</summary>
public sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] table = new float[Size + 1];

    private Wavetable(Func<double, double> shape)
    {
        double peak = 0;
        var raw = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            raw[i] = shape((double)i / Size);
            peak = Math.Max(peak, Math.Abs(raw[i]));
        }
        double scale = peak > 0 ? 1 / peak : 1;
        for (int i = 0; i < Size; i++)
            table[i] = (float)(raw[i] * scale);
        table[Size] = table[0];
    }

    public static Wavetable Sine { get; } = new(p => Math.Sin(Osc.TwoPi * p));

    public static Wavetable Triangle { get; } = new(p => Osc.Triangle(p));

    public static Wavetable SoftSquare { get; } = new(p => Math.Tanh(3 * Math.Sin(Osc.TwoPi * p)));

    /// <summary>A saw made of its first 10 harmonics, rolled off a little: bright but not harsh at 22 kHz.</summary>
    public static Wavetable SoftSaw { get; } = FromHarmonics(1, 0.5f, 0.32f, 0.23f, 0.17f, 0.13f, 0.1f, 0.075f, 0.055f, 0.04f);

    /// <summary>A table from harmonic amplitudes (first = fundamental), all sines starting at phase 0; normalised to peak 1.</summary>
    public static Wavetable FromHarmonics(params float[] amplitudes) => new(p =>
    {
        double s = 0;
        for (int h = 0; h < amplitudes.Length; h++)
            s += amplitudes[h] * Math.Sin(Osc.TwoPi * (h + 1) * p);
        return s;
    });

    /// <summary>Value at a phase in cycles; fastest for phases already in [0, 1).</summary>
    public float Sample(double phase)
    {
        if (phase < 0 || phase >= 1)
            phase -= Math.Floor(phase);
        double x = phase * Size;
        int i = (int)x;
        float f = (float)(x - i);
        float a = table[i];
        return a + f * (table[i + 1] - a);
    }
}

/// <summary>Deterministic white noise (xorshift32): the same seed gives the same samples on every machine.</summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
