namespace Parkway.Generation.Sounds;

/// <summary>
/// Places notes, chords and drum hits on a beat grid at a tempo, one buffer per track, and mixes them down.
/// A looping sequencer wraps every tail that runs past the end into the start, so the rendered loop plays
/// seamlessly; a one-shot sequencer drops what runs past the end.
/// </summary>
public sealed class Sequencer
{
    private readonly List<Track> _tracks = [];
    private float[] _scratch = new float[Osc.SampleRate * 4];

    public Sequencer(double bpm, double beats, bool loop = true, uint seed = 1, int sampleRate = Osc.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beats);
        Bpm = bpm;
        Beats = beats;
        Loop = loop;
        SampleRate = sampleRate;
        SamplesPerBeat = 60.0 * sampleRate / bpm;
        Length = (int)Math.Round(beats * SamplesPerBeat);
        Noise = new Noise(seed);
    }

    public double Bpm { get; }

    public double Beats { get; }

    public bool Loop { get; }

    public int SampleRate { get; }

    public double SamplesPerBeat { get; }

    /// <summary>Length of the rendered clip in samples.</summary>
    public int Length { get; }

    /// <summary>Shared noise source: hits and breath draw from it in order, so output depends only on the seed.</summary>
    public Noise Noise { get; }

    /// <summary>Delay of the off-beat grid positions, as a fraction of <see cref="SwingUnit"/> (0 = straight).</summary>
    public double Swing { get; set; }

    /// <summary>Grid swung by <see cref="Swing"/>: 0.5 swings eighths, 0.25 sixteenths.</summary>
    public double SwingUnit { get; set; } = 0.5;

    public Track Track(float gain = 1f)
    {
        var t = new Track(this, gain);
        _tracks.Add(t);
        return t;
    }

    /// <summary>Sample index of a beat, swing applied; beats outside [0, Beats) wrap around a loop.</summary>
    public int SampleAt(double beat)
    {
        if (Swing != 0)
        {
            double units = beat / SwingUnit;
            double nearest = Math.Round(units);
            if (Math.Abs(units - nearest) < 1e-6 && ((long)nearest & 1) == 1)
                beat += Swing * SwingUnit;
        }
        int s = (int)Math.Round(beat * SamplesPerBeat);
        if (Loop)
            s = ((s % Length) + Length) % Length;
        return s;
    }

    public int Samples(double beats) => (int)Math.Round(beats * SamplesPerBeat);

    internal float[] Scratch(int length)
    {
        if (_scratch.Length < length)
            _scratch = new float[length];
        return _scratch;
    }

    /// <summary>Applies each track's effects, sums the tracks and masters to a loudness under a ceiling.</summary>
    public float[] Render(float loudness = 0.16f, float ceiling = 0.78f)
    {
        var mix = new float[Length];
        foreach (Track t in _tracks)
        {
            t.ApplyEffects();
            Mix.Add(mix, t.Buffer, t.Gain);
        }
        Mix.Master(mix, loudness, ceiling);
        return mix;
    }
}
