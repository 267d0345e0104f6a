namespace Parkway.Driver;

/// <summary>
/// The human side of the fair driver: how late it reacts, how unsteady its hands are and how
/// far off the outline it stops. Every draw comes from one generator made from the run's seed,
/// so a seed replays the same run.
/// </summary>
public sealed class FairHands
{
    public const float MinReaction = 0.15f;
    public const float MaxReaction = 0.25f;
    /// <summary>Share of full lock the hands may be off by.</summary>
    public const float SteerNoise = 0.1f;
    public const float StopError = 0.3f;
    /// <summary>Attention drifts: a new reaction delay every second.</summary>
    private const float AttentionSpan = 1f;
    /// <summary>Physics steps of input kept back: more than the slowest reaction.</summary>
    private const int Memory = 16;

    private readonly Random _random;
    private float _sinceReaction;
    private float _sinceSteer;
    private float _steerHold;
    private readonly PadInput[] _pending = new PadInput[Memory];
    private int _head;
    private int _held;

    public FairHands(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
        Reaction = Draw(MinReaction, MaxReaction);
    }

    public int Seed { get; }
    /// <summary>Seconds between something showing on the screen and the driver acting on it.</summary>
    public float Reaction { get; private set; }
    /// <summary>The steering error in force, as a share of full lock.</summary>
    public float SteerError { get; private set; }

    /// <summary>Moves the hands on by one step: a new delay now and then, a new steering wobble each reaction.</summary>
    public void Tick(float dt)
    {
        _sinceReaction += dt;
        if (_sinceReaction >= AttentionSpan)
        {
            _sinceReaction = 0f;
            Reaction = Draw(MinReaction, MaxReaction);
        }
        _sinceSteer += dt;
        if (_sinceSteer >= _steerHold)
        {
            _sinceSteer = 0f;
            _steerHold = Draw(MinReaction, MaxReaction);
            SteerError = Draw(-SteerNoise, SteerNoise);
        }
    }

    /// <summary>
    /// What reaches the pad now: the input the driver chose a reaction delay ago, with the
    /// steering as unsteady as a hand's.
    /// </summary>
    public PadInput Act(PadInput chosen, float dt)
    {
        _head = (_head + 1) % Memory;
        _pending[_head] = chosen with { Steer = GameMath.Clamp(chosen.Steer + SteerError, -1f, 1f) };
        if (_held < Memory) _held++;
        var back = dt > 0f ? Math.Min((int)MathF.Round(Reaction / dt), _held - 1) : 0;
        return _pending[(_head - back + Memory) % Memory];
    }

    /// <summary>Where in a slot the driver comes to rest: along and across its outline, in metres.</summary>
    public Vector2 NextStopError() => new(Draw(-StopError, StopError), Draw(-StopError, StopError));

    private float Draw(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
