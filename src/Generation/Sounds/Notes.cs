using System.Globalization;

namespace Parkway.Generation.Sounds;

/// <summary>Note names ("C4" = MIDI 60, "A4" = 440 Hz, "F#3", "Bb2"), frequencies and chord symbols ("Am7", "Fmaj7", "G").</summary>
public static class Notes
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["maj"] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["min"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["add9"] = [0, 4, 7, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["dim"] = [0, 3, 6],
        ["m7b5"] = [0, 3, 6, 10],
        ["aug"] = [0, 4, 8],
    };

    /// <summary>MIDI number of a note name such as "C4", "F#3", "Bb2", or of a plain number such as "60".</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number;
        int pos = ParsePitchClass(name, out int pitchClass);
        if (pos >= name.Length || !int.TryParse(name.AsSpan(pos), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new ArgumentException($"'{name}' is not a note name like C4, F#3 or Bb2.", nameof(name));
        return (octave + 1) * 12 + pitchClass;
    }

    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Frequency(string name) => Frequency(Midi(name));

    /// <summary>Chord tones of a symbol with the root in the given octave, e.g. ("Am7", 3) → A3 C4 E4 G4.</summary>
    public static int[] Chord(string symbol, int octave)
    {
        int[] intervals = Parse(symbol, out int pitchClass);
        int root = (octave + 1) * 12 + pitchClass;
        var notes = new int[intervals.Length];
        for (int i = 0; i < intervals.Length; i++)
            notes[i] = root + intervals[i];
        return notes;
    }

    /// <summary>
    /// Close voicing: every chord tone moved into the octave [lowest, lowest + 12), sorted.
    /// Consecutive chords voiced from the same floor move by small steps, which is what keeps pads smooth.
    /// </summary>
    public static int[] Voicing(string symbol, int lowest)
    {
        int[] intervals = Parse(symbol, out int pitchClass);
        var notes = new int[intervals.Length];
        for (int i = 0; i < intervals.Length; i++)
        {
            int pc = (pitchClass + intervals[i]) % 12;
            int n = lowest + ((pc - lowest % 12) % 12 + 12) % 12;
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The root of a chord symbol in an octave: ("F#m7", 2) → F#2.</summary>
    public static int Root(string symbol, int octave)
    {
        Parse(symbol, out int pitchClass);
        return (octave + 1) * 12 + pitchClass;
    }

    /// <summary>The lowest MIDI note at or above <paramref name="lowest"/> with the chord's root pitch (bass lines in one range).</summary>
    public static int RootFrom(string symbol, int lowest)
    {
        Parse(symbol, out int pitchClass);
        int pc = ((pitchClass % 12) + 12) % 12;
        return lowest + ((pc - lowest % 12) % 12 + 12) % 12;
    }

    private static int[] Parse(string symbol, out int pitchClass)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(symbol);
        int pos = ParsePitchClass(symbol, out pitchClass);
        string quality = symbol[pos..];
        if (!Qualities.TryGetValue(quality, out int[]? intervals))
            throw new ArgumentException($"Unknown chord quality '{quality}' in '{symbol}'.", nameof(symbol));
        return intervals;
    }

    private static int ParsePitchClass(string text, out int pitchClass)
    {
        char letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'G')
            throw new ArgumentException($"'{text}' does not start with a note letter A–G.", nameof(text));
        int pc = LetterSemitones[letter - 'A'];
        int pos = 1;
        while (pos < text.Length && (text[pos] == '#' || text[pos] == 'b'))
        {
            pc += text[pos] == '#' ? 1 : -1;
            pos++;
        }
        pitchClass = (pc % 12 + 12) % 12;
        // B#/Cb cross the octave boundary; keep the written octave meaning (Cb4 = B3).
        if (pc < 0)
            pitchClass -= 12;
        else if (pc >= 12)
            pitchClass += 12;
        return pos;
    }
}
