namespace Parkway.Desktop;

/// <summary>
/// The bench's schedule for comparing the game's frame with the bare replay: blocks of the
/// game's measured frames alternate with blocks of a bare replay of each block's last frame,
/// so both halves of a pair meet the same load on a shared machine. The ratio is the median
/// of the pairs' ratios, which one busy neighbour's burst cannot move far either way.
/// </summary>
internal sealed class FramePairs
{
    /// <summary>Measured game frames in a block; the last one is recorded for its replay.</summary>
    public const int GameBlock = 40;
    /// <summary>Replayed frames timed after each game block.</summary>
    public const int BareBlock = 20;
    /// <summary>Replayed frames before the timed ones: the first after the game's frame pays for its switch.</summary>
    public const int BareWarmUp = 2;
    private const int MaxPairs = 1024;

    private readonly double[] _ratios = new double[MaxPairs];
    private readonly double[] _sorted = new double[MaxPairs];
    private int _pairs;
    private int _inBlock;
    private int _scene = -1;
    private double _blockMs, _gameMs, _bareMs, _bareSwapMs;

    /// <summary>True when the coming game frame ends a block: it is the one to record.</summary>
    public bool RecordNext => _inBlock == GameBlock - 1;

    /// <summary>True once a block of game frames is complete and its replay is due.</summary>
    public bool BareDue => _inBlock == GameBlock;

    public int Pairs => _pairs;

    /// <summary>Mean game frame over the paired blocks.</summary>
    public double GameMilliseconds => _pairs == 0 ? 0.0 : _gameMs / _pairs;

    /// <summary>Mean replayed frame over the paired blocks.</summary>
    public double BareMilliseconds => _pairs == 0 ? 0.0 : _bareMs / _pairs;

    /// <summary>Mean swap of a replayed frame over the paired blocks.</summary>
    public double BareSwapMilliseconds => _pairs == 0 ? 0.0 : _bareSwapMs / _pairs;

    /// <summary>One measured game frame; a new scene (its number from the frame timer) starts afresh.</summary>
    public void Game(double milliseconds, int scene)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _pairs = 0;
            _gameMs = _bareMs = _bareSwapMs = 0.0;
            _inBlock = 0;
            _blockMs = 0.0;
        }
        if (BareDue) return;
        _blockMs += milliseconds;
        _inBlock++;
    }

    /// <summary>The due block's replay, as its mean frame and swap; zero (nothing was recorded) drops the block.</summary>
    public void Bare(double meanMilliseconds, double swapMilliseconds = 0.0)
    {
        if (!BareDue) return;
        var game = _blockMs / GameBlock;
        _inBlock = 0;
        _blockMs = 0.0;
        if (meanMilliseconds <= 0.0 || _pairs == MaxPairs) return;
        _ratios[_pairs++] = game / meanMilliseconds;
        _gameMs += game;
        _bareMs += meanMilliseconds;
        _bareSwapMs += swapMilliseconds;
    }

    /// <summary>The pairs' ratio at a fraction of their order: 0.5 is the median, 0.25 and 0.75 the quartiles.</summary>
    public double RatioAt(double fraction)
    {
        if (_pairs == 0) return 0.0;
        Array.Copy(_ratios, _sorted, _pairs);
        Array.Sort(_sorted, 0, _pairs);
        var at = fraction * (_pairs - 1);
        var low = (int)Math.Floor(at);
        var high = Math.Min(_pairs - 1, low + 1);
        return _sorted[low] + ((_sorted[high] - _sorted[low]) * (at - low));
    }
}
