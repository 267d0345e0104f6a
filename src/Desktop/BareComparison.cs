using System.Globalization;
using Parkway.Desktop.Rendering;
using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>
/// The bench's frame figures in a window: the game's frames as the frame timer measures them,
/// and, between blocks of them, a bare loop replaying the block's last frame (its meshes, passes
/// and targets, with no engine frame and no interface), in the same run and window. The replay
/// changes nothing of the game's: its clock is told to skip the time, and the render targets'
/// pictures are redrawn with the same frame.
/// </summary>
internal sealed class BareComparison
{
    private readonly SceneRenderer _renderer;
    private readonly GameClock _clock;
    private readonly FrameSnapshot _snapshot = new();
    private readonly FramePairs _pairs = new();
    private readonly FramePhases _phases = new();
    private readonly LoadFrames _load = new();
    private int _passes, _draws;
    /// <summary>The renderer's scene walks: the count at the last frame's end, and those in the measured frames.</summary>
    private int _walkMark, _walks, _walkFrames, _walkScene = -1;

    public BareComparison(SceneRenderer renderer, GameClock clock)
    {
        _renderer = renderer;
        _clock = clock;
    }

    public FrameTimer Timer { get; } = new();

    public void Begin()
    {
        Timer.Begin();
        _phases.Start();
    }

    /// <summary>Ends one phase of the game's frame.</summary>
    public void Mark(FramePhase phase) => _phases.Mark(phase);

    /// <summary>Before the frame is drawn: the last frame of a block is written down for its replay.</summary>
    public void BeforeDrawing()
    {
        if (!_pairs.RecordNext) return;
        _snapshot.Passes.Clear();
        _snapshot.Draws.Clear();
        _renderer.RecordNextFrame(_snapshot);
    }

    /// <summary>After the frame's swap and audio: a complete block is followed by its replay.</summary>
    public void End(Scene showing, bool playing)
    {
        var measured = Timer.End(showing, playing);
        _load.Frame(showing, Timer.LastMilliseconds, _phases);
        _phases.End(measured, Timer.SceneChanges);
        CountWalks(measured);
        if (!measured) return;
        _pairs.Game(Timer.LastMilliseconds, Timer.SceneChanges);
        if (!_pairs.BareDue) return;
        if (_snapshot.Draws.Count == 0)
        {
            _pairs.Bare(0.0);
            return;
        }
        // Read before the replay's swaps overwrite it: the game's own last frame.
        var gameFrame = Raylib.GetFrameTime();
        var bare = BareReplay.MeanMilliseconds(_snapshot, FramePairs.BareBlock, FramePairs.BareWarmUp, out var swap);
        _pairs.Bare(bare, swap);
        _clock.SkipOtherFrames(gameFrame);
        _passes = _snapshot.Passes.Count;
        _draws = _snapshot.Draws.Count;
    }

    private void CountWalks(bool measured)
    {
        var walks = _renderer.SceneWalks;
        if (measured)
        {
            if (Timer.SceneChanges != _walkScene)
            {
                _walkScene = Timer.SceneChanges;
                _walks = _walkFrames = 0;
            }
            _walks += walks - _walkMark;
            _walkFrames++;
        }
        _walkMark = walks;
    }

    public void Report(string scene)
    {
        _load.Report();
        _phases.Report(scene);
        if (_walkFrames > 0)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench render.{0}.walks: {1:0.#} a 1,000 frames ({2} walks of the scene in {3} frames)",
                scene, _walks * 1000.0 / _walkFrames, _walks, _walkFrames));
        }
        if (_pairs.Pairs == 0) return;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench render.{0}.game_ms: {1:0.###} ms", scene, _pairs.GameMilliseconds));
        Console.WriteLine(string.Format(c, "bench render.{0}.bare_ms: {1:0.###} ms (swap {2:0.###} ms; {3} draws in {4} passes in the last replay)",
            scene, _pairs.BareMilliseconds, _pairs.BareSwapMilliseconds, _draws, _passes));
        Console.WriteLine(string.Format(c, "bench frame.ratio.{0}: {1:0.###} ratio (median of {2} pairs of {3} game and {4} replayed frames, quartiles {5:0.###} to {6:0.###})",
            scene, _pairs.RatioAt(0.5), _pairs.Pairs, FramePairs.GameBlock, FramePairs.BareBlock, _pairs.RatioAt(0.25), _pairs.RatioAt(0.75)));
    }
}
