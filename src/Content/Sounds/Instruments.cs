/*
 * Holds the sound settings that the music loops and jingles hand to their tracks along with the
 * notes. Each instrument is created once and shared, so retuning one changes every tune that plays
 * it. A voice combines a waveform, or a plucked string, with a loudness envelope, a gain and
 * mostly a filter whose cutoff can move with the envelope. The four envelope numbers are attack,
 * decay, sustain level and release, with the times in seconds.
 */
using Parkway.Generation.Sounds;

namespace Parkway.Content.Sounds;

/// <summary>A palette of instruments the tunes share.</summary>
public static class Instruments
{
    public static Instrument Bass { get; } = new()
    {
        Wave = Wavetable.SoftSaw, Envelope = new(0.004f, 0.25f, 0.55f, 0.06f), Gain = 0.26f,
        Sub = 0.6f, Cutoff = 260f, CutoffEnvelope = 900f, SteepFilter = true,
    };

    /// <summary>
    /// The low sustain and short decay make notes punchy, and most of the filter's opening comes
    /// from the envelope: 1700 against a base of 240.
    /// </summary>
    public static Instrument FunkBass { get; } = new()
    {
        Wave = Wavetable.SoftSquare, Envelope = new(0.003f, 0.12f, 0.35f, 0.05f), Gain = 0.3f,
        Sub = 0.5f, Cutoff = 240f, CutoffEnvelope = 1700f, SteepFilter = true,
    };

    public static Instrument SoftBass { get; } = new()
    {
        Wave = Wavetable.Triangle, Envelope = new(0.012f, 0.5f, 0.6f, 0.15f), Gain = 0.45f,
        Sub = 0.4f, Cutoff = 500f, CutoffEnvelope = 300f,
    };

    public static Instrument PluckBass { get; } = new()
    {
        Wave = Wavetable.Triangle, Envelope = Adsr.Pluck(0.35f, 0.1f), Gain = 0.5f,
        Sub = 0.3f, Cutoff = 400f, CutoffEnvelope = 900f,
    };

    /// <summary>
    /// Gain is far below the basses' because chords sound several notes at once: four at 0.075 add
    /// up to 0.3, close to one Bass note.
    /// </summary>
    public static Instrument Pad { get; } = new()
    {
        Wave = Wavetable.SoftSaw, Envelope = Adsr.Pad(0.35f, 0.5f), Gain = 0.075f,
        DetuneCents = 9f, Cutoff = 700f, CutoffEnvelope = 500f, SteepFilter = true,
    };

    public static Instrument WarmPad { get; } = new()
    {
        Wave = Wavetable.Triangle, Envelope = Adsr.Pad(0.6f, 0.8f), Gain = 0.085f,
        DetuneCents = 6f, Cutoff = 1200f,
    };

    public static Instrument EPiano { get; } = new()
    {
        Wave = Wavetable.FromHarmonics(1f, 0.3f, 0.12f, 0.06f, 0.03f), Envelope = new(0.003f, 0.7f, 0.25f, 0.25f),
        Gain = 0.1f, Cutoff = 900f, CutoffEnvelope = 2500f,
    };

    /// <summary>
    /// A chop of 0.18 beats at 96 BPM lasts about 0.11 s, so the 0.08 s decay shapes nearly all of
    /// it.
    /// </summary>
    public static Instrument Clav { get; } = new()
    {
        Wave = Wavetable.FromHarmonics(1f, 0.7f, 0.5f, 0.4f, 0.3f, 0.2f), Envelope = new(0.002f, 0.08f, 0.2f, 0.04f),
        Gain = 0.08f, Cutoff = 900f, CutoffEnvelope = 2800f,
    };

    public static Instrument Lead { get; } = new()
    {
        Wave = Wavetable.SoftSquare, Envelope = new(0.008f, 0.3f, 0.65f, 0.12f), Gain = 0.19f,
        DetuneCents = 5f, VibratoCents = 14f, VibratoDelay = 0.18f, Cutoff = 1400f, CutoffEnvelope = 2200f,
    };

    public static Instrument Brass { get; } = new()
    {
        Wave = Wavetable.SoftSaw, Envelope = new(0.025f, 0.18f, 0.55f, 0.08f), Gain = 0.12f,
        DetuneCents = 7f, Cutoff = 500f, CutoffEnvelope = 2400f, SteepFilter = true,
    };

    /// <summary>
    /// Only harmonics 1, 4 and 8 are present, which are the note itself and the tones two and three
    /// octaves above it.
    /// </summary>
    public static Instrument MusicBox { get; } = new()
    {
        Wave = Wavetable.FromHarmonics(1f, 0f, 0f, 0.22f, 0f, 0f, 0f, 0.06f), Envelope = Adsr.Pluck(0.45f, 0.15f),
        Gain = 0.16f,
    };

    public static Instrument Bell { get; } = new()
    {
        Wave = Wavetable.FromHarmonics(1f, 0.35f, 0.2f, 0.12f), Envelope = Adsr.Pluck(0.5f, 0.2f), Gain = 0.15f,
        Cutoff = 1500f, CutoffEnvelope = 3500f,
    };

    /// <summary>Plucked triangle: harp or acoustic-guitar-like.</summary>
    public static Instrument Pluck { get; } = new()
    {
        Wave = Wavetable.Triangle, Envelope = Adsr.Pluck(0.3f, 0.12f), Gain = 0.2f,
        Cutoff = 600f, CutoffEnvelope = 3000f,
    };

    /// <summary>
    /// No waveform is set, since the string model makes the tone. With sustain at 1 the envelope
    /// holds full level until release, leaving the fading to the string settings.
    /// </summary>
    public static Instrument Guitar { get; } = new()
    {
        PluckedString = true, Envelope = new(0.003f, 1f, 1f, 0.12f), Gain = 0.32f,
        StringSustain = 0.995f, StringBrightness = 0.5f,
    };

    /// <summary>
    /// Vibrato waits 0.22 s, so short notes stay straight and long ones begin to waver.
    /// </summary>
    public static Instrument Flute { get; } = new()
    {
        Wave = Wavetable.FromHarmonics(1f, 0.18f, 0.06f), Envelope = new(0.06f, 0.3f, 0.85f, 0.15f), Gain = 0.17f,
        VibratoHz = 5f, VibratoCents = 16f, VibratoDelay = 0.22f, NoiseAmount = 0.06f, Cutoff = 2600f,
    };

    /// <summary>Brassy slide horn with a wide vibrato that comes in late (for the fail jingle).</summary>
    public static Instrument Trombone { get; } = new()
    {
        Wave = Wavetable.SoftSaw, Envelope = new(0.03f, 0.25f, 0.7f, 0.12f), Gain = 0.3f,
        Cutoff = 350f, CutoffEnvelope = 1300f, SteepFilter = true, VibratoHz = 6f, VibratoCents = 35f, VibratoDelay = 0.12f,
    };
}
