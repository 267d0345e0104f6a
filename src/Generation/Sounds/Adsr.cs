namespace Parkway.Generation.Sounds;

/// <summary>
/// Attack–decay–sustain–release envelope, in seconds. The attack rises linearly from 0; the decay falls
/// exponentially towards the sustain level with time constant <see cref="Decay"/>; the release falls from
/// wherever the level is to exactly 0 over <see cref="Release"/> seconds, so a rendered note never ends on a step.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck note: instant attack, exponential fade, nothing held.</summary>
    public static Adsr Pluck(float decay, float release = 0.08f) => new(0.002f, decay, 0f, release);

    /// <summary>Slow swell, held, slow fade.</summary>
    public static Adsr Pad(float attack = 0.4f, float release = 0.6f) => new(attack, 1.2f, 0.8f, release);

    /// <summary>Samples a note lasts, release tail included, when held for <paramref name="gateSamples"/>.</summary>
    public int Length(int gateSamples, int sampleRate = Osc.SampleRate) =>
        Math.Max(1, gateSamples) + Math.Max(1, (int)(Release * sampleRate));

    /// <summary>Writes the envelope of a note held for <paramref name="gateSamples"/> into env; returns its length.</summary>
    public int Render(float[] env, int gateSamples, int sampleRate = Osc.SampleRate)
    {
        int gate = Math.Max(1, gateSamples);
        int attack = Math.Max(1, (int)(Attack * sampleRate));
        int release = Math.Max(1, (int)(Release * sampleRate));
        float decayFactor = Decay > 0 ? (float)Math.Exp(-1.0 / (Decay * sampleRate)) : 0f;
        float sustain = Sustain;
        float level = 0f;
        float excess = 1f - sustain; // part of the level above sustain, decaying
        for (int i = 0; i < gate; i++)
        {
            if (i < attack)
            {
                level = (float)i / attack;
            }
            else
            {
                level = sustain + excess;
                excess *= decayFactor;
            }
            env[i] = level;
        }
        float start = level;
        for (int j = 0; j < release; j++)
        {
            float u = 1f - (float)(j + 1) / release;
            env[gate + j] = start * u * u;
        }
        return gate + release;
    }
}
