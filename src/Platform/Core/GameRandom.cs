namespace Parkway.Platform;

/// <summary>
/// Seeded randomness for the game; ranges follow the usual integer form (max exclusive).
/// Each scene starts from the same seed, so a level plays the same way whatever came before.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 12345;
    private static int _seed = DefaultSeed;
    private static System.Random _random = new(DefaultSeed);

    /// <summary>Restarts the sequence now and at every later scene change from this seed.</summary>
    public static void Seed(int seed)
    {
        _seed = seed;
        _random = new System.Random(seed);
    }

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static float Value => (float)_random.NextDouble();

    internal static void Restart() => _random = new System.Random(_seed);

    internal static void Reset() => Seed(DefaultSeed);
}
