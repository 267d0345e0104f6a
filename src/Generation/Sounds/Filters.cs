namespace Parkway.Generation.Sounds;

/// <summary>
/// Whole-buffer effects. Every one treats the buffer as a loop (the state going into sample 0 is the state
/// coming out of the last sample), so a loop that was seamless stays seamless.
/// </summary>
public static class Filters
{
    public static void LowPass(float[] buffer, float cutoffHz, int poles = 1, int sampleRate = Osc.SampleRate)
    {
        for (int p = 0; p < poles; p++)
        {
            var f = new OnePole(cutoffHz, sampleRate);
            for (int i = 0; i < buffer.Length; i++)
                f.LowPass(buffer[i]); // warm up around the loop
            for (int i = 0; i < buffer.Length; i++)
                buffer[i] = f.LowPass(buffer[i]);
        }
    }

    public static void HighPass(float[] buffer, float cutoffHz, int sampleRate = Osc.SampleRate)
    {
        var f = new OnePole(cutoffHz, sampleRate);
        for (int i = 0; i < buffer.Length; i++)
            f.LowPass(buffer[i]);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = f.HighPass(buffer[i]);
    }

    /// <summary>
    /// Feedback echo: each repeat is <paramref name="feedback"/> quieter and a little darker. Around a loop
    /// (<paramref name="circular"/>) two passes settle the echoes that wrap from the end into the start;
    /// otherwise echoes past the end are dropped.
    /// </summary>
    public static void Echo(float[] buffer, int delaySamples, float feedback, float mix, float dampHz = 3500f,
        bool circular = true, int sampleRate = Osc.SampleRate)
    {
        int n = buffer.Length;
        if (delaySamples <= 0 || delaySamples >= n)
            return;
        var wet = new float[n];
        var damp = new OnePole(dampHz, sampleRate);
        int passes = circular ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            int r = n - delaySamples;
            for (int i = 0; i < n; i++)
            {
                float x = circular || i >= delaySamples ? buffer[r] + feedback * wet[r] : 0f;
                wet[i] = damp.LowPass(x);
                if (++r == n)
                    r = 0;
            }
        }
        for (int i = 0; i < n; i++)
            buffer[i] += mix * wet[i];
    }
}
