namespace Parkway.Generation.Sounds;

/// <summary>How a note is made: waveform or plucked string, envelope, filter, vibrato, level. Immutable; share freely.</summary>
public sealed class Instrument
{
    public Wavetable Wave { get; init; } = Wavetable.Sine;

    public Adsr Envelope { get; init; } = new(0.01f, 0.3f, 0.7f, 0.15f);

    /// <summary>Level at velocity 1.</summary>
    public float Gain { get; init; } = 0.25f;

    /// <summary>When above 0, two voices detuned by ± this many cents (chorus).</summary>
    public float DetuneCents { get; init; }

    /// <summary>Level of a sine one octave below (bass weight).</summary>
    public float Sub { get; init; }

    public float VibratoHz { get; init; } = 5.5f;

    /// <summary>Vibrato depth in cents; 0 for none.</summary>
    public float VibratoCents { get; init; }

    /// <summary>Seconds before vibrato fades in.</summary>
    public float VibratoDelay { get; init; } = 0.2f;

    /// <summary>Low-pass cutoff in Hz while the envelope is at 0; 0 leaves the voice unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Hz the cutoff opens by at full envelope (brighter attack, darker tail).</summary>
    public float CutoffEnvelope { get; init; }

    /// <summary>Two filter poles instead of one.</summary>
    public bool SteepFilter { get; init; }

    /// <summary>Breath or hiss: white noise mixed before the filter, relative to the tone.</summary>
    public float NoiseAmount { get; init; }

    /// <summary>Plucked string (Karplus–Strong) instead of the wavetable.</summary>
    public bool PluckedString { get; init; }

    /// <summary>Plucked string only: how much each round trip keeps (0.99–0.9999); higher rings longer.</summary>
    public float StringSustain { get; init; } = 0.996f;

    /// <summary>Plucked string only: brightness of the pluck, 0 (dull) to 1 (bright).</summary>
    public float StringBrightness { get; init; } = 0.6f;
}
