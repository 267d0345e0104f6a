namespace Parkway.Platform;

/// <summary>
/// Seeded randomness for the game; ranges follow the usual integer form (max exclusive).
/// One sequence runs for the whole context and is not restarted with a scene, so a draw made each
/// time a scene wakes differs from wake to wake; a fixed seed still replays the same run.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 12345;
    private static System.Random Sequence => EngineContext.Current.Random.Sequence;

    /// <summary>Starts the sequence again from this seed.</summary>
    public static void Seed(int seed) => EngineContext.Current.Random.Sequence = new System.Random(seed);

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Sequence.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Sequence.NextDouble() * (max - min);

    public static float Value => (float)Sequence.NextDouble();
}
