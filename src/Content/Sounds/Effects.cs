using Parkway.Generation.Sounds;

namespace Parkway.Content.Sounds;

/// <summary>One-shot sounds (click, jingles, horn) and the engine loop.</summary>
public static class Effects
{
    /// <summary>A short, soft "tick" for buttons: a falling sine blip with a touch of noise (60 ms).</summary>
    public static float[] ButtonClick()
    {
        const int sr = Osc.SampleRate;
        int len = Osc.Samples(0.06);
        var buf = new float[len];
        var noise = new Noise(17);
        var lp = new OnePole(5000f);
        float amp = 1f, ampK = Drums.Decay(0.011f);
        float sweep = 1f, sweepK = Drums.Decay(0.008f);
        int attack = Osc.Samples(0.0006), click = Osc.Samples(0.003);
        double phase = 0;
        for (int i = 0; i < len; i++)
        {
            float s = Osc.Sine(phase) * amp;
            if (i < click)
                s += 0.4f * lp.LowPass(noise.Next()) * (1f - (float)i / click);
            float edge = i < attack ? (float)i / attack : 1f;
            buf[i] = s * edge;
            phase += (1000 + 900 * sweep) / sr;
            if (phase >= 1)
                phase -= 1;
            amp *= ampK;
            sweep *= sweepK;
        }
        Mix.FadeOut(buf, Osc.Samples(0.01));
        Mix.Normalize(buf, 0.6f);
        return buf;
    }

    /// <summary>Win fanfare in C major, 2 s: rising arpeggio, snare roll, full chord with sparkle.</summary>
    public static float[] LevelWin()
    {
        var s = new Sequencer(bpm: 150, beats: 5, loop: false, seed: 31);
        Track lead = s.Track(), brass = s.Track(), bass = s.Track(), sparkle = s.Track(), drums = s.Track(0.9f);
        lead.Melody(0, "C5:0.25 E5 G5 C6:0.75 A5:0.25 B5 C6:2", Instruments.Lead, 1f, 0.9);
        lead.Melody(0, "C5:0.25 E5 G5 C6:0.75 A5:0.25 B5 C6:2", Instruments.Brass, 1.2f, 0.9);
        brass.Chord(0, 0.6, "C", 60, Instruments.Brass, 0.9f);
        brass.Chord(1.5, 0.45, "G", 59, Instruments.Brass, 0.9f);
        brass.Chord(2, 2, "C", 60, Instruments.Brass, 1f);
        brass.Chord(2, 2.2, "Cmaj9", 55, Instruments.Pad, 1.2f);
        bass.Note(0, 0.7, "C3", Instruments.Bass).Note(1.5, 0.45, "G2", Instruments.Bass).Note(2, 2, "C2", Instruments.Bass);
        string[] arp = ["C6", "E6", "G6", "C7", "E7", "G7"];
        for (int i = 0; i < arp.Length; i++)
            sparkle.Note(2 + i * 0.125, 0.4, arp[i], Instruments.MusicBox, 0.8f);
        drums.Hit(Drum.Kick, 0, 0.9f);
        for (int i = 0; i < 8; i++)
            drums.Hit(Drum.Snare, 1 + i * 0.125, 0.25f + 0.09f * i);
        drums.Hit(Drum.Kick, 2, 1.1f).Hit(Drum.OpenHat, 2, 1.4f).Hit(Drum.Clap, 2, 0.8f);
        float[] pcm = s.Render(loudness: 0.17f);
        Mix.FadeOut(pcm, Osc.Samples(0.25));
        return pcm;
    }

    /// <summary>Fail jingle, 1.5 s: a "sad trombone" sliding down by semitones to a long, wobbling low note.</summary>
    public static float[] LevelFail()
    {
        var s = new Sequencer(bpm: 160, beats: 4, loop: false, seed: 37);
        Track horn = s.Track(), low = s.Track();
        horn.Melody(0, "G4:0.5 F#4 F4 E4:2", Instruments.Trombone, 1f, 0.9);
        low.Note(1.5, 1.8, "E2", Instruments.SoftBass, 0.8f).Note(0, 1.4, "C3", Instruments.SoftBass, 0.5f);
        low.Hit(Drum.Tom, 1.5, 0.5f);
        float[] pcm = s.Render(loudness: 0.16f);
        Mix.FadeOut(pcm, Osc.Samples(0.2));
        return pcm;
    }

    /// <summary>Two-tone car horn (about G#4 and C5 together), 0.65 s, slightly gritty.</summary>
    public static float[] Horn()
    {
        int gate = Osc.Samples(0.55);
        var horn = new Instrument
        {
            Wave = Wavetable.FromHarmonics(1f, 0.6f, 0.45f, 0.3f, 0.22f, 0.15f, 0.1f), Envelope = new(0.015f, 0.2f, 0.85f, 0.07f),
            Gain = 0.5f, Cutoff = 1800f, CutoffEnvelope = 800f, SteepFilter = true,
        };
        var buf = new float[horn.Envelope.Length(gate) + Osc.Samples(0.02)];
        var noise = new Noise(41);
        Voice.Render(buf, 0, 415, gate, horn, 1f, noise, wrap: false);
        Voice.Render(buf, 0, 523, gate, horn, 0.9f, noise, wrap: false);
        for (int i = 0; i < buf.Length; i++)
            buf[i] = Mix.SoftClip(buf[i] * 1.8f);
        Mix.Normalize(buf, 0.7f);
        return buf;
    }

    /// <summary>
    /// Engine idle hum, a 1 s seamless loop: 30 firing pulses (four cylinders, slightly uneven) ringing two exhaust
    /// resonances, over a 30 Hz hum with a 15 Hz lope. Everything periodic fits a whole number of cycles into the
    /// loop and every pulse wraps around it, so it repeats without a seam at any playback rate.
    /// </summary>
    public static float[] EngineLoop()
    {
        const int sr = Osc.SampleRate;
        const int firings = 30;
        int n = sr;
        int period = n / firings;
        var buf = new float[n];
        var noise = new Noise(53);
        float[] cylinder = [1f, 0.8f, 0.93f, 0.76f];
        int pulseLen = Osc.Samples(0.09);
        int fade = Osc.Samples(0.012);
        int attack = Osc.Samples(0.0015);
        float k1 = Drums.Decay(0.022f), k2 = Drums.Decay(0.011f), kn = Drums.Decay(0.006f);
        for (int p = 0; p < firings; p++)
        {
            float a = cylinder[p % 4] * noise.Range(0.9f, 1.1f);
            int idx = p * period + (int)noise.Range(-10f, 10f);
            idx = (idx + n) % n;
            float e1 = 1f, e2 = 1f, en = 1f;
            double ph1 = 0, ph2 = 0;
            var lp = new OnePole(900f);
            for (int i = 0; i < pulseLen; i++)
            {
                float s = e1 * Osc.Sine(ph1) + 0.55f * e2 * Osc.Sine(ph2) + 0.5f * en * lp.LowPass(noise.Next());
                float edge = i < attack ? (float)i / attack : Math.Min(1f, (float)(pulseLen - 1 - i) / fade);
                buf[idx] += a * s * edge;
                if (++idx == n)
                    idx = 0;
                ph1 += 82.0 / sr;
                if (ph1 >= 1)
                    ph1 -= 1;
                ph2 += 167.0 / sr;
                if (ph2 >= 1)
                    ph2 -= 1;
                e1 *= k1;
                e2 *= k2;
                en *= kn;
            }
        }
        double h1 = 0, h2 = 0, lope = 0;
        for (int i = 0; i < n; i++)
        {
            buf[i] += 0.3f * Osc.Sine(h1) * (1f + 0.25f * Osc.Sine(lope)) + 0.15f * Osc.Sine(h2 + 0.2);
            h1 += 30.0 / sr;
            h2 += 60.0 / sr;
            lope += 15.0 / sr;
        }
        Filters.LowPass(buf, 1100f, 2);
        Filters.HighPass(buf, 25f);
        for (int i = 0; i < n; i++)
            buf[i] = Mix.SoftClip(buf[i] * 1.5f);
        Mix.Master(buf, 0.2f, 0.72f);
        return buf;
    }
}
