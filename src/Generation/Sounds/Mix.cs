namespace Parkway.Generation.Sounds;

/// <summary>Summing, levels and soft clipping.</summary>
public static class Mix
{
    /// <summary>dst += src * gain over their common length.</summary>
    public static void Add(float[] dst, float[] src, float gain = 1f)
    {
        int n = Math.Min(dst.Length, src.Length);
        for (int i = 0; i < n; i++)
            dst[i] += src[i] * gain;
    }

    /// <summary>tanh: smooth saturation into (-1, 1), slope 1 at 0.</summary>
    public static float SoftClip(float x) => (float)Math.Tanh(x);

    /// <summary>Linear up to <paramref name="knee"/>, then bends smoothly towards, never past, <paramref name="ceiling"/>.</summary>
    public static float SoftClip(float x, float knee, float ceiling)
    {
        float ax = Math.Abs(x);
        if (ax <= knee)
            return x;
        float room = ceiling - knee;
        float y = knee + room * (float)Math.Tanh((ax - knee) / room);
        return x < 0 ? -y : y;
    }

    public static float Peak(float[] buffer)
    {
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float a = Math.Abs(buffer[i]);
            if (a > peak)
                peak = a;
        }
        return peak;
    }

    public static float Rms(float[] buffer)
    {
        if (buffer.Length == 0)
            return 0f;
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
            sum += buffer[i] * buffer[i];
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>
    /// Final stage: scales the buffer to a loudness (RMS), then soft-clips peaks so none reaches <paramref name="ceiling"/>.
    /// </summary>
    public static void Master(float[] buffer, float targetRms, float ceiling = 0.78f)
    {
        float rms = Rms(buffer);
        if (rms <= 0f)
            return;
        float gain = targetRms / rms;
        float knee = ceiling * 0.6f;
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = SoftClip(buffer[i] * gain, knee, ceiling);
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float p = Peak(buffer);
        if (p <= 0f)
            return;
        float g = peak / p;
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= g;
    }

    /// <summary>Linear fade to 0 over the last <paramref name="samples"/> samples (for one-shots).</summary>
    public static void FadeOut(float[] buffer, int samples)
    {
        int n = buffer.Length;
        samples = Math.Min(samples, n);
        for (int i = 0; i < samples; i++)
            buffer[n - 1 - i] *= (float)i / samples;
    }
}
