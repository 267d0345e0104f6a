using System.Globalization;

namespace Parkway.Generation.Sounds;

/// <summary>One part of a tune (bass, pad, drums…) with its own buffer and effects.</summary>
public sealed class Track
{
    private readonly Sequencer _seq;
    private readonly List<Action<float[]>> _effects = [];

    internal Track(Sequencer seq, float gain)
    {
        this._seq = seq;
        Gain = gain;
        Buffer = new float[seq.Length];
    }

    public float Gain { get; set; }

    public float[] Buffer { get; }

    /// <summary>One note lasting <paramref name="beats"/> (its release rings on after).</summary>
    public Track Note(double beat, double beats, int midi, Instrument ins, float velocity = 1f)
    {
        int gate = Math.Max(1, _seq.Samples(beats));
        int length = ins.Envelope.Length(gate, _seq.SampleRate);
        Voice.Render(Buffer, _seq.SampleAt(beat), Sounds.Notes.Frequency(midi), gate, ins, velocity, _seq.Noise, _seq.Loop,
            _seq.SampleRate, _seq.Scratch(length));
        return this;
    }

    public Track Note(double beat, double beats, string note, Instrument ins, float velocity = 1f) =>
        Note(beat, beats, Sounds.Notes.Midi(note), ins, velocity);

    /// <summary>Several notes at once; with <paramref name="strum"/> (beats) each starts a little after the one below.</summary>
    public Track Notes(double beat, double beats, int[] midis, Instrument ins, float velocity = 1f, double strum = 0)
    {
        for (int i = 0; i < midis.Length; i++)
            Note(beat + i * strum, beats - i * strum, midis[i], ins, velocity);
        return this;
    }

    /// <summary>A chord symbol voiced closely from <paramref name="lowest"/> upwards (see <see cref="Sounds.Notes.Voicing"/>).</summary>
    public Track Chord(double beat, double beats, string symbol, int lowest, Instrument ins, float velocity = 1f, double strum = 0) =>
        Notes(beat, beats, Sounds.Notes.Voicing(symbol, lowest), ins, velocity, strum);

    /// <summary>
    /// A melody from text: space-separated tokens NOTE[:BEATS], e.g. "E5:0.5 G5 A5:1 r:0.5 C6+E6:2".
    /// "r" is a rest, "+" joins notes sounding together, a token without ":BEATS" keeps the previous length.
    /// Each note is held for <paramref name="gate"/> of its length. Returns the beat after the last token.
    /// </summary>
    public double Melody(double beat, string text, Instrument ins, float velocity = 1f, double gate = 0.9)
    {
        double length = 1;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string pitch = token;
            int colon = token.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                pitch = token[..colon];
                length = double.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            }
            if (!pitch.Equals("r", StringComparison.OrdinalIgnoreCase))
            {
                foreach (string p in pitch.Split('+'))
                    Note(beat, length * gate, Sounds.Notes.Midi(p), ins, velocity);
            }
            beat += length;
        }
        return beat;
    }

    /// <summary>
    /// A riff over a root on a step grid: each character is one step. Intervals: R root, O octave, 2, 3 (minor third),
    /// M (major third), 4, 5, 6, 7 (minor seventh), L (octave below); lower-case r and o are ghost notes; '-' holds the
    /// previous note one more step; '.' rests; spaces only group steps.
    /// </summary>
    public Track Riff(double beat, int root, string pattern, double step, Instrument ins, float velocity = 1f, double gate = 0.85)
    {
        pattern = Compact(pattern);
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c is '.' or '-')
                continue;
            int steps = 1;
            while (i + steps < pattern.Length && pattern[i + steps] == '-')
                steps++;
            float v = c is 'r' or 'o' ? velocity * 0.45f : velocity;
            int interval = c switch
            {
                'R' or 'r' => 0,
                'O' or 'o' => 12,
                'L' => -12,
                '2' => 2,
                '3' => 3,
                'M' => 4,
                '4' => 5,
                '5' => 7,
                '6' => 9,
                '7' => 10,
                _ => throw new ArgumentException($"Unknown riff step '{c}' in \"{pattern}\".", nameof(pattern)),
            };
            Note(beat + i * step, steps * step * gate, root + interval, ins, v);
        }
        return this;
    }

    /// <summary>Chord tones in turn on a step grid; the pattern holds indexes into the voicing (0 = lowest; past the top
    /// they continue an octave up), '.' rests.</summary>
    public Track Arpeggio(double beat, string symbol, int lowest, string pattern, double step, Instrument ins, float velocity = 1f, double gate = 1.5)
    {
        int[] tones = Sounds.Notes.Voicing(symbol, lowest);
        pattern = Compact(pattern);
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c < '0' || c > '9')
                continue;
            int k = c - '0';
            int midi = tones[k % tones.Length] + 12 * (k / tones.Length);
            Note(beat + i * step, step * gate, midi, ins, velocity);
        }
        return this;
    }

    public Track Hit(Drum drum, double beat, float velocity = 1f)
    {
        Drums.Hit(drum, Buffer, _seq.SampleAt(beat), velocity, _seq.Noise, _seq.Loop, _seq.SampleRate);
        return this;
    }

    /// <summary>Drum pattern, one character a step: 'x' hit, 'X' accent, 'o' ghost, '.' rests; spaces only group steps.</summary>
    public Track Pattern(Drum drum, double beat, string pattern, double step = 0.25, float velocity = 1f)
    {
        pattern = Compact(pattern);
        for (int i = 0; i < pattern.Length; i++)
        {
            float v = pattern[i] switch { 'x' => 1f, 'X' => 1.35f, 'o' => 0.4f, _ => 0f };
            if (v > 0)
                Hit(drum, beat + i * step, velocity * v);
        }
        return this;
    }

    public Track LowPass(float cutoffHz, int poles = 1)
    {
        _effects.Add(b => Filters.LowPass(b, cutoffHz, poles, _seq.SampleRate));
        return this;
    }

    public Track HighPass(float cutoffHz)
    {
        _effects.Add(b => Filters.HighPass(b, cutoffHz, _seq.SampleRate));
        return this;
    }

    /// <summary>Echo after <paramref name="beats"/> beats (around the loop when the sequencer loops).</summary>
    public Track Echo(double beats, float feedback = 0.35f, float mix = 0.3f)
    {
        _effects.Add(b => Filters.Echo(b, _seq.Samples(beats), feedback, mix, 3500f, _seq.Loop, _seq.SampleRate));
        return this;
    }

    /// <summary>Spaces in step patterns only group steps for reading; they take no time.</summary>
    private static string Compact(string pattern) => pattern.Replace(" ", "", StringComparison.Ordinal);

    internal void ApplyEffects()
    {
        foreach (Action<float[]> fx in _effects)
            fx(Buffer);
        _effects.Clear();
    }
}
