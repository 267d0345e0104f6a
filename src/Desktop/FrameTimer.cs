using System.Diagnostics;
using System.Globalization;
using Parkway.Game.State;

namespace Parkway.Desktop;

/// <summary>
/// Collects frame times for the bench lines: frames per second, the 99th percentile and the
/// bytes allocated, of the scene that is showing at the end only. A scene change starts the
/// samples afresh, so the loading screen and the build never count as the world's frames; so
/// does the first frame of play in a level, so the mission panel's frames before START do not.
/// </summary>
internal sealed class FrameTimer
{
    /// <summary>The first frames of a scene upload meshes and textures; they say nothing about steady play.</summary>
    public const int SettleFrames = 30;
    internal const int SteadyAfter = 600;

    private readonly List<double> _milliseconds = new(4096);
    private readonly List<long> _allocated = new(4096);
    private readonly List<bool> _steadyFrame = new(4096);
    private Scene? _scene;
    private bool _wasPlaying, _playStarted;
    private int _sinceChange;
    private long _start, _startBytes;

    /// <summary>Whether a level is in play: what <see cref="End"/> is told, so a level is measured from START.</summary>
    public static bool LevelInPlay => StaticVAriables.mGameState == eGAME_STATE.GamePlay;

    /// <summary>True once the showing scene has settled: its frames are being measured.</summary>
    public bool Settled => _sinceChange > SettleFrames;

    /// <summary>Frames measured so far.</summary>
    public int Samples => _milliseconds.Count;

    /// <summary>How many times the figures started afresh (a new scene, the start of play): a new number starts new figures.</summary>
    public int SceneChanges { get; private set; }

    /// <summary>The last frame's time, measured or not.</summary>
    public double LastMilliseconds { get; private set; }

    public double MeanMilliseconds => _milliseconds.Count == 0 ? 0.0 : Sum(_milliseconds) / _milliseconds.Count;

    public void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _start = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame, with whether a level is in play in it; true when it was measured.</summary>
    public bool End(Scene showing, bool playing = false)
    {
        var ms = LastMilliseconds = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        var sceneChanged = !ReferenceEquals(showing, _scene);
        // A level's scene starts in play for a frame or two before its mission panel stops it,
        // so play starts where it resumes after a stop, once a scene. Its first frames count (what
        // showing the HUD first costs is play's) once the scene's own have settled.
        var playStarts = !sceneChanged && playing && !_wasPlaying && !_playStarted;
        _wasPlaying = playing;
        if (sceneChanged || playStarts)
        {
            _scene = showing;
            _playStarted = playStarts;
            SceneChanges++;
            if (sceneChanged) _sinceChange = 0;
            _milliseconds.Clear();
            _allocated.Clear();
            _steadyFrame.Clear();
        }
        if (++_sinceChange <= SettleFrames) return false;
        _milliseconds.Add(ms);
        _allocated.Add(bytes);
        // A scene without play (a menu) is steady in every frame; a level only while in play.
        _steadyFrame.Add(playing || !_playStarted);
        return true;
    }

    public void Report(string scene, string what)
    {
        if (_milliseconds.Count == 0) return;
        long bytes = 0;
        for (var i = 0; i < _allocated.Count; i++) bytes += _allocated[i];
        var sorted = new List<double>(_milliseconds);
        sorted.Sort();
        var p99 = sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)];
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench {1}.{0}.frames: {2} frames", scene, what, sorted.Count));
        Console.WriteLine(string.Format(c, "bench {1}.{0}.fps: {2:0.#} frames/s", scene, what, 1000.0 / MeanMilliseconds));
        Console.WriteLine(string.Format(c, "bench {1}.{0}.p99: {2:0.##} ms", scene, what, p99));
        Console.WriteLine(string.Format(c, "bench {1}.{0}.alloc: {2:0.##} bytes/frame", scene, what, bytes / (double)sorted.Count));
        // What a frame of play allocates once the scene's first uses (a group's first re-merge, a
        // panel text's first layout, a delayed call's first binding) are behind it: the frames in
        // play after the first SteadyAfter measured ones. The level's end (its store write, the
        // result panel) and a pause are once-a-level costs, not steady ones.
        var (steady, frames) = SteadyBytes();
        if (frames >= SteadyAfter / 2)
            Console.WriteLine(string.Format(c, "bench {1}.{0}.alloc_steady: {2:0.##} bytes/frame", scene, what, steady / (double)frames));
    }

    /// <summary>Bytes and count of the steady frames: in play (or in a scene without play) after the first <see cref="SteadyAfter"/>.</summary>
    internal (long Bytes, int Frames) SteadyBytes()
    {
        long bytes = 0;
        var frames = 0;
        for (var i = SteadyAfter; i < _allocated.Count; i++)
        {
            if (!_steadyFrame[i]) continue;
            bytes += _allocated[i];
            frames++;
        }
        return (bytes, frames);
    }

    private static double Sum(List<double> values)
    {
        double total = 0;
        foreach (var v in values) total += v;
        return total;
    }
}
