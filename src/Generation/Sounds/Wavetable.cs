namespace Parkway.Generation.Sounds;

/// <summary>One period of a waveform, read with linear interpolation. Building happens once per table.</summary>
public sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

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
            _table[i] = (float)(raw[i] * scale);
        _table[Size] = _table[0];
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
        float a = _table[i];
        return a + f * (_table[i + 1] - a);
    }
}
