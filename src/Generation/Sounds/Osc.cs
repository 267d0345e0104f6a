namespace Parkway.Generation.Sounds;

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
