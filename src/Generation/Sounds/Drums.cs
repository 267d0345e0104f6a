/*
 * Synthesises percussion hits and mixes them into a caller's sample buffer. Hit picks a voice by
 * Drum value, though a voice can also be called directly. A voice works sample by sample: it
 * builds a tone, filtered noise or both, multiplies by decaying levels whose per-sample factors
 * come from Decay, shapes the ends with Edge and hands the result to a Writer. The Writer owns the
 * buffer position and decides whether the hit wraps, starts late or stops early. Samples are added
 * to what the buffer holds, so hits can overlap in it.
 */
namespace Parkway.Generation.Sounds;

/// <summary>
/// A new member also needs a case in Hit, which throws for values it does not list.
/// </summary>
public enum Drum
{
    Kick,
    Snare,
    Hat,
    OpenHat,
    Clap,
    Shaker,
    Rim,
    Tom,
}

/// <summary>
/// Drum hits from sines, noise and envelopes. Each adds into a buffer at a start sample; with wrap the tail
/// continues at the buffer's start. Every hit starts at level 0 and ends at level 0.
/// </summary>
public static class Drums
{
    /// <summary>
    /// Velocity is a plain linear gain and is not clamped here. The tom is fixed at 95 Hz on this
    /// route; call Tom directly for another pitch.
    /// </summary>
    public static void Hit(Drum drum, float[] dst, int start, float velocity, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        switch (drum)
        {
            case Drum.Kick: Kick(dst, start, velocity, noise, wrap, sampleRate); break;
            case Drum.Snare: Snare(dst, start, velocity, noise, wrap, sampleRate); break;
            case Drum.Hat: Hat(dst, start, velocity, false, noise, wrap, sampleRate); break;
            case Drum.OpenHat: Hat(dst, start, velocity, true, noise, wrap, sampleRate); break;
            case Drum.Clap: Clap(dst, start, velocity, noise, wrap, sampleRate); break;
            case Drum.Shaker: Shaker(dst, start, velocity, noise, wrap, sampleRate); break;
            case Drum.Rim: Rim(dst, start, velocity, wrap, sampleRate); break;
            case Drum.Tom: Tom(dst, start, 95f, velocity, noise, wrap, sampleRate); break;
            default: throw new ArgumentOutOfRangeException(nameof(drum), drum, null);
        }
    }

    /// <summary>Sine that sweeps from ~150 Hz down to ~48 Hz, with a short filtered click.</summary>
    public static void Kick(float[] dst, int start, float velocity, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(0.42, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        // Multiplying by a constant factor per sample gives an exponential without an Exp call in
        // the loop: after 0.12 s amp has fallen to about 0.37, after 0.24 s to about 0.14.
        float amp = 1f, ampK = Decay(0.12f, sampleRate);
        float sweep = 1f, sweepK = Decay(0.035f, sampleRate);
        int attack = Osc.Samples(0.0015, sampleRate), click = Osc.Samples(0.004, sampleRate);
        var lp = new OnePole(2500f, sampleRate);
        double phase = 0;
        float g = 0.62f * velocity;
        for (int i = 0; i < len && w.Alive; i++)
        {
            // The pitch starts at 48 + 105 = 153 Hz; after one sweep time constant, 35 ms, it is
            // near 48 + 105 × 0.37 = 87 Hz.
            double f = 48 + 105 * sweep;
            float s = Osc.Sine(phase) * amp;
            // The click fades linearly over its 4 ms and does not follow amp. Noise is drawn only
            // in this window, so a kick uses far fewer noise samples than a snare.
            if (i < click)
                s += 0.35f * lp.LowPass(noise.Next()) * (1f - (float)i / click);
            s *= Edge(i, len, attack, fade);
            w.Add(s * g);
            // Phase counts cycles and is accumulated, because the frequency changes every sample;
            // computing it as time × f would bend the pitch wrongly. One subtraction is enough to
            // wrap it while f stays below the sample rate.
            phase += f / sampleRate;
            if (phase >= 1)
                phase -= 1;
            amp *= ampK;
            sweep *= sweepK;
        }
    }

    /// <summary>A short 185 Hz body and a brighter band of noise.</summary>
    public static void Snare(float[] dst, int start, float velocity, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(0.26, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        float body = 1f, bodyK = Decay(0.045f, sampleRate);
        // The noise decays more slowly than the body (70 ms against 45 ms), so the end of the hit
        // is mostly hiss.
        float hiss = 1f, hissK = Decay(0.07f, sampleRate);
        var hp = new OnePole(1500f, sampleRate);
        var lp = new OnePole(7000f, sampleRate);
        int attack = Osc.Samples(0.001, sampleRate);
        double phase = 0, phase2 = 0;
        float g = 0.55f * velocity;
        for (int i = 0; i < len && w.Alive; i++)
        {
            float tone = (Osc.Sine(phase) + 0.4f * Osc.Sine(phase2)) * body * 0.6f;
            // High-pass at 1500 Hz, then low-pass at 7000 Hz, leaves a band. Each filter has its
            // own instance since it carries state from sample to sample.
            float n = lp.LowPass(hp.HighPass(noise.Next())) * hiss * 1.1f;
            w.Add((tone + n) * Edge(i, len, attack, fade) * g);
            phase += 185.0 / sampleRate;
            if (phase >= 1)
                phase -= 1;
            phase2 += 330.0 / sampleRate;
            if (phase2 >= 1)
                phase2 -= 1;
            body *= bodyK;
            hiss *= hissK;
        }
    }

    /// <summary>High-passed noise: closed (tight) or open (ringing).</summary>
    public static void Hat(float[] dst, int start, float velocity, bool open, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(open ? 0.4 : 0.09, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        float amp = 1f, ampK = Decay(open ? 0.11f : 0.018f, sampleRate);
        var hp = new OnePole(3000f, sampleRate);
        int attack = Osc.Samples(0.0008, sampleRate);
        float g = (open ? 0.2f : 0.26f) * velocity;
        float prev = 0f;
        for (int i = 0; i < len && w.Alive; i++)
        {
            float x = noise.Next();
            // Halving keeps the difference of two noise samples no larger than the louder of them.
            float n = hp.HighPass(0.5f * (x - prev)); // first difference: +6 dB/octave, then a gentle high-pass
            prev = x;
            w.Add(n * amp * Edge(i, len, attack, fade) * g);
            amp *= ampK;
        }
    }

    /// <summary>Three quick noise bursts and a short tail, band-passed around 1.2 kHz.</summary>
    public static void Clap(float[] dst, int start, float velocity, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(0.3, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        var hp = new OnePole(900f, sampleRate);
        var lp = new OnePole(2600f, sampleRate);
        int b1 = Osc.Samples(0.011, sampleRate), b2 = Osc.Samples(0.022, sampleRate), tail = Osc.Samples(0.03, sampleRate);
        float burstK = Decay(0.0045f, sampleRate), tailK = Decay(0.075f, sampleRate);
        float burst = 1f, tailAmp = 1f;
        int attack = Osc.Samples(0.0008, sampleRate);
        float g = 0.75f * velocity;
        for (int i = 0; i < len && w.Alive; i++)
        {
            // Bursts start at 0, 11 and 22 ms. With a 4.5 ms time constant each has dropped to
            // about 9% when the next resets it to full, which keeps them audible as separate
            // strikes.
            if (i == b1 || i == b2)
                burst = 1f;
            // The tail takes over at 30 ms from 0.8, not from where the last burst left off;
            // tailAmp stays at 1 until then.
            float env = i < tail ? burst : tailAmp * 0.8f;
            if (i < tail)
                burst *= burstK;
            else
                tailAmp *= tailK;
            float n = lp.LowPass(hp.HighPass(noise.Next()));
            w.Add(n * env * Edge(i, len, attack, fade) * g);
        }
    }

    /// <summary>Soft noise with a slower attack: a shaker or brushed sound for gentle tunes.</summary>
    public static void Shaker(float[] dst, int start, float velocity, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(0.13, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        var hp = new OnePole(4500f, sampleRate);
        var lp = new OnePole(9000f, sampleRate);
        int attack = Osc.Samples(0.018, sampleRate);
        float amp = 1f, ampK = Decay(0.03f, sampleRate);
        float g = 0.55f * velocity;
        for (int i = 0; i < len && w.Alive; i++)
        {
            float n = lp.LowPass(hp.HighPass(noise.Next()));
            w.Add(n * amp * Edge(i, len, attack, fade) * g);
            // Decay waits for the 18 ms ramp to finish. Running both together would leave the
            // level near 0.55 when the ramp ends.
            if (i >= attack)
                amp *= ampK;
        }
    }

    /// <summary>A woody click: two short sines.</summary>
    public static void Rim(float[] dst, int start, float velocity, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(0.06, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        float amp = 1f, ampK = Decay(0.012f, sampleRate);
        int attack = Osc.Samples(0.0008, sampleRate);
        double p1 = 0, p2 = 0;
        float g = 0.35f * velocity;
        for (int i = 0; i < len && w.Alive; i++)
        {
            // The two sines can sum to 1.6, which the 0.35 gain brings to at most 0.56 at velocity
            // 1. With no noise, equal arguments add the same samples.
            float s = Osc.Sine(p1) + 0.6f * Osc.Sine(p2);
            w.Add(s * amp * Edge(i, len, attack, fade) * g);
            p1 += 1750.0 / sampleRate;
            if (p1 >= 1)
                p1 -= 1;
            p2 += 820.0 / sampleRate;
            if (p2 >= 1)
                p2 -= 1;
            amp *= ampK;
        }
    }

    /// <summary>A soft, low drum (frame drum or tom): a sine that settles onto its pitch.</summary>
    public static void Tom(float[] dst, int start, float frequency, float velocity, Noise noise, bool wrap, int sampleRate = Osc.SampleRate)
    {
        int len = Osc.Samples(0.5, sampleRate);
        int fade = Osc.Samples(FadeSeconds, sampleRate);
        var w = new Writer(dst, start, wrap);
        float amp = 1f, ampK = Decay(0.16f, sampleRate);
        float bend = 1f, bendK = Decay(0.05f, sampleRate);
        float thud = 1f, thudK = Decay(0.02f, sampleRate);
        var lp = new OnePole(700f, sampleRate);
        int attack = Osc.Samples(0.003, sampleRate);
        double phase = 0;
        float g = 0.6f * velocity;
        for (int i = 0; i < len && w.Alive; i++)
        {
            float s = Osc.Sine(phase) * amp + 0.25f * lp.LowPass(noise.Next()) * thud;
            w.Add(s * Edge(i, len, attack, fade) * g);
            // The bend is relative to the pitch: 95 Hz starts near 128 Hz and settles to 95, and
            // any other frequency starts the same 35% high.
            phase += frequency * (1 + 0.35 * bend) / sampleRate;
            if (phase >= 1)
                phase -= 1;
            amp *= ampK;
            bend *= bendK;
            thud *= thudK;
        }
    }

    /// <summary>Per-sample factor of an exponential decay with time constant tau seconds.</summary>
    public static float Decay(float tau, int sampleRate = Osc.SampleRate) => (float)Math.Exp(-1.0 / (tau * sampleRate));

    /// <summary>Linear ramp in over the attack and out over the last <see cref="FadeSeconds"/>, so hits start and end at 0.</summary>
    private static float Edge(int i, int len, int attack, int fade)
    {
        // The attack is tested first, so it wins where it overlaps the fade. A zero attack or fade
        // skips its branch and so its division.
        if (i < attack)
            return (float)i / attack;
        // With len 100 and fade 10, sample 89 is still at 1, sample 90 gives 0.9 and sample 99
        // gives exactly 0.
        int left = len - 1 - i;
        return left < fade ? (float)left / fade : 1f;
    }

    /// <summary>
    /// An exponential does not reach 0 by itself: the kick's amp is still about 3% at its full
    /// length, and this fade closes that gap.
    /// </summary>
    private const double FadeSeconds = 0.015;

    /// <summary>Adds consecutive samples into a buffer from a start, wrapping or stopping at the end.</summary>
    private struct Writer
    {
        private readonly float[] _dst;
        private readonly bool _wrap;
        /// <summary>
        /// Next position to write. It is negative only without wrap, while a hit that began before
        /// the buffer has yet to reach sample 0.
        /// </summary>
        private int _idx;

        public Writer(float[] dst, int start, bool wrap)
        {
            this._dst = dst;
            this._wrap = wrap;
            int n = dst.Length;
            // An empty buffer, or a start past the end without wrap, makes the writer dead at
            // once, so the voice's loop does not run. With wrap any start is folded into range,
            // negative ones too: for length 100, -30 becomes 70 and 250 becomes 50.
            Alive = n > 0 && (wrap || start < n);
            // Without wrap, a hit starting before the buffer keeps only the part from sample 0 on.
            _idx = n > 0 && wrap ? ((start % n) + n) % n : start;
        }

        /// <summary>
        /// Voices must test this before every Add. With wrap it stays true for a non-empty buffer,
        /// so a hit longer than the buffer laps it and adds onto itself.
        /// </summary>
        public bool Alive { get; private set; }

        public void Add(float s)
        {
            if (_idx >= 0)
                _dst[_idx] += s;
            // The position advances even when nothing was written, which keeps a hit that starts
            // early in time.
            if (++_idx == _dst.Length)
            {
                _idx = 0;
                if (!_wrap)
                    Alive = false;
            }
        }
    }
}
