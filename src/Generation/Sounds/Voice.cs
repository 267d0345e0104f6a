namespace Parkway.Generation.Sounds;

/// <summary>Renders single notes into a buffer, adding to what is there.</summary>
public static class Voice
{
    /// <summary>Samples between updates of slowly moving parameters (vibrato, filter cutoff); a power of two.</summary>
    private const int ControlPeriod = 16;

    /// <summary>
    /// Adds one note starting at sample <paramref name="start"/>. With <paramref name="wrap"/> the part running past
    /// the end continues at the start of the buffer (loops); otherwise it is dropped (one-shots).
    /// Returns the note's length in samples, release included.
    /// </summary>
    public static int Render(float[] dst, int start, double frequency, int gateSamples, Instrument ins, float velocity,
        Noise noise, bool wrap, int sampleRate = Osc.SampleRate, float[]? scratch = null)
    {
        int length = ins.Envelope.Length(gateSamples, sampleRate);
        float[] env = scratch is not null && scratch.Length >= length ? scratch : new float[length];
        ins.Envelope.Render(env, gateSamples, sampleRate);
        float gain = ins.Gain * velocity;
        int n = dst.Length;
        if (n == 0)
            return length;
        if (!wrap && start >= n)
            return length;
        // A one-shot note starting before the buffer keeps only the part from sample 0 on (idx < 0 is not written).
        int idx = wrap ? ((start % n) + n) % n : start;

        if (ins.PluckedString)
        {
            RenderString(dst, idx, frequency, length, env, gain, ins, noise, wrap, sampleRate);
            return length;
        }

        Wavetable wave = ins.Wave;
        double inc = frequency / sampleRate;
        bool chorus = ins.DetuneCents > 0;
        double spread = chorus ? Math.Pow(2, ins.DetuneCents / 1200.0) : 1;
        double incA = inc * spread, incB = inc / spread;
        double phaseA = 0, phaseB = chorus ? 0.37 : 0, phaseSub = 0;
        float sub = ins.Sub;
        float breath = ins.NoiseAmount;

        bool vibrato = ins.VibratoCents > 0;
        double vibInc = ins.VibratoHz / sampleRate;
        double vibPhase = 0;
        float vibDepth = (float)(ins.VibratoCents * Math.Log(2) / 1200.0);
        int vibDelay = (int)(ins.VibratoDelay * sampleRate);
        int vibRamp = Math.Max(1, sampleRate / 4);

        bool filtered = ins.Cutoff > 0;
        bool steep = ins.SteepFilter;
        float cutoff = ins.Cutoff, cutoffEnv = ins.CutoffEnvelope;
        float z1 = 0f, z2 = 0f, a = 0f;
        float wScale = (float)(Osc.TwoPi / sampleRate);
        float mixScale = chorus ? 0.5f : 1f;
        double mod = 1;

        for (int i = 0; i < length; i++)
        {
            float e = env[i];
            if ((i & (ControlPeriod - 1)) == 0)
            {
                // Control rate: vibrato and filter cutoff move slowly, so they are updated every few samples.
                if (vibrato && i > vibDelay)
                {
                    float depth = vibDepth * Math.Min(1f, (float)(i - vibDelay) / vibRamp);
                    mod = 1 + depth * Osc.Sine(vibPhase);
                    vibPhase += vibInc * ControlPeriod;
                    if (vibPhase >= 1)
                        vibPhase -= 1;
                }
                if (filtered)
                {
                    float w = wScale * (cutoff + cutoffEnv * e);
                    a = w / (1f + w);
                }
            }

            float x = wave.Sample(phaseA);
            phaseA += incA * mod;
            if (phaseA >= 1)
                phaseA -= 1;
            if (chorus)
            {
                x += wave.Sample(phaseB);
                phaseB += incB * mod;
                if (phaseB >= 1)
                    phaseB -= 1;
            }
            x *= mixScale;
            if (sub > 0)
            {
                x += sub * Wavetable.Sine.Sample(phaseSub);
                phaseSub += inc * 0.5 * mod;
                if (phaseSub >= 1)
                    phaseSub -= 1;
            }
            if (breath > 0)
                x += breath * noise.Next();

            if (filtered)
            {
                z1 += a * (x - z1);
                if (steep)
                {
                    z2 += a * (z1 - z2);
                    x = z2;
                }
                else
                {
                    x = z1;
                }
            }

            if (idx >= 0)
                dst[idx] += x * e * gain;
            if (++idx == n)
            {
                if (!wrap)
                    break;
                idx = 0;
            }
        }
        return length;
    }

    /// <summary>Karplus–Strong: a burst of filtered noise circulating in a tuned, slightly lossy delay line.</summary>
    private static void RenderString(float[] dst, int idx, double frequency, int length, float[] env, float gain,
        Instrument ins, Noise noise, bool wrap, int sampleRate)
    {
        int n = dst.Length;
        double period = sampleRate / Math.Max(20.0, frequency);
        int size = 1;
        while (size < (int)period + 4)
            size <<= 1;
        int mask = size - 1;
        var ring = new float[size];

        // Excitation: one period of noise, softened by a one-pole whose cutoff follows the brightness, mean removed.
        int burst = Math.Max(2, (int)period);
        var exc = new float[burst];
        var lp = new OnePole(300f + 6000f * ins.StringBrightness, sampleRate);
        float mean = 0f;
        for (int i = 0; i < burst; i++)
        {
            exc[i] = lp.LowPass(noise.Next());
            mean += exc[i];
        }
        mean /= burst;
        float excPeak = 1e-6f;
        for (int i = 0; i < burst; i++)
        {
            exc[i] -= mean;
            excPeak = Math.Max(excPeak, Math.Abs(exc[i]));
        }
        float excScale = 1f / excPeak;

        // Loop delay = D + 0.5 (the two-point average adds half a sample), so D = period - 0.5.
        double d = period - 0.5;
        int di = (int)d;
        float frac = (float)(d - di);
        float keep = 0.5f * ins.StringSustain;
        for (int i = 0; i < length; i++)
        {
            int r = i - di;
            // y[i - d] and y[i - d - 1] by linear interpolation.
            float y0 = ring[r & mask], ym1 = ring[(r - 1) & mask], ym2 = ring[(r - 2) & mask];
            float a = y0 + frac * (ym1 - y0);
            float b = ym1 + frac * (ym2 - ym1);
            float y = keep * (a + b);
            if (i < burst)
                y += exc[i] * excScale;
            ring[i & mask] = y;

            if (idx >= 0)
                dst[idx] += y * env[i] * gain;
            if (++idx == n)
            {
                if (!wrap)
                    break;
                idx = 0;
            }
        }
    }
}
