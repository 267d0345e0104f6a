using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Parkway.Desktop;

/// <summary>
/// Where the main thread's time goes in a windowed frame, for the bench: each phase's mean over
/// the frames the frame timer measured (a new scene starts the sums afresh, as it does there).
/// </summary>
internal sealed class FramePhases
{
    private readonly long[] _frame = new long[(int)FramePhase.Count];
    private readonly long[] _sums = new long[(int)FramePhase.Count];
    private long _mark;
    private int _frames;
    private int _scene = -1;

    /// <summary>Starts a frame's first phase.</summary>
    public void Start() => _mark = Stopwatch.GetTimestamp();

    /// <summary>Ends a phase: the time since the last mark is its.</summary>
    public void Mark(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _frame[(int)phase] += now - _mark;
        _mark = now;
    }

    /// <summary>A phase's time in the frame so far (until <see cref="End"/>).</summary>
    public double FrameMilliseconds(FramePhase phase) => _frame[(int)phase] * 1000.0 / Stopwatch.Frequency;

    /// <summary>Ends the frame: its phases count when the frame timer measured it.</summary>
    public void End(bool measured, int scene)
    {
        if (scene != _scene && measured)
        {
            _scene = scene;
            Array.Clear(_sums);
            _frames = 0;
        }
        if (measured)
        {
            for (var i = 0; i < _sums.Length; i++) _sums[i] += _frame[i];
            _frames++;
        }
        Array.Clear(_frame);
    }

    public void Report(string scene)
    {
        if (_frames == 0) return;
        var c = CultureInfo.InvariantCulture;
        var line = new StringBuilder();
        line.Append(c, $"bench render.{scene}.phases:");
        for (var i = 0; i < _sums.Length; i++)
        {
            var ms = _sums[i] * 1000.0 / Stopwatch.Frequency / _frames;
            line.Append(c, $" {((FramePhase)i).ToString().ToLowerInvariant()} {ms:0.###}");
            line.Append(i + 1 < _sums.Length ? "," : " ms a frame");
        }
        Console.WriteLine(line.ToString());
    }
}
