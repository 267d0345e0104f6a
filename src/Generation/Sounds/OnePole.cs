namespace Parkway.Generation.Sounds;

/// <summary>One-pole low-pass (6 dB/octave); its high-pass is the input minus the low-pass.</summary>
public struct OnePole
{
    private float _a;
    private float _z;

    public OnePole(float cutoffHz, int sampleRate = Osc.SampleRate)
    {
        _a = Coefficient(cutoffHz, sampleRate);
        _z = 0f;
    }

    public readonly float State => _z;

    public void SetCutoff(float cutoffHz, int sampleRate = Osc.SampleRate) => _a = Coefficient(cutoffHz, sampleRate);

    public float LowPass(float x)
    {
        _z += _a * (x - _z);
        return _z;
    }

    public float HighPass(float x)
    {
        _z += _a * (x - _z);
        return x - _z;
    }

    /// <summary>Exact one-pole coefficient for a cutoff.</summary>
    public static float Coefficient(float cutoffHz, int sampleRate = Osc.SampleRate) =>
        (float)(1 - Math.Exp(-Osc.TwoPi * Math.Max(1f, cutoffHz) / sampleRate));

    /// <summary>Cheap coefficient for a cutoff that changes every sample: w/(1+w), within a few per cent of exact.</summary>
    public static float FastCoefficient(float cutoffHz, int sampleRate = Osc.SampleRate)
    {
        float w = (float)(Osc.TwoPi / sampleRate) * Math.Max(1f, cutoffHz);
        return w / (1f + w);
    }
}
