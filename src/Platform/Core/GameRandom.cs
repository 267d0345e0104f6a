namespace Parkway.Platform;

/// <summary>Seeded randomness for the game; ranges follow the usual integer form (max exclusive).</summary>
public static class GameRandom
{
    private static System.Random _random = new(12345);

    public static void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public static float Value => (float)_random.NextDouble();
}
