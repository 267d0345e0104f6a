namespace Parkway.Platform;

/// <summary>The context's seeded sequence (<see cref="GameRandom"/>): every context starts from the same seed.</summary>
public sealed class RandomSystem : EngineSystem
{
    internal RandomSystem() : base("random") { }

    internal System.Random Sequence = new(GameRandom.DefaultSeed);
}
