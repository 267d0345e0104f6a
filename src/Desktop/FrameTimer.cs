using System.Diagnostics;
using System.Globalization;

namespace Parkway.Desktop;

/// <summary>Collects frame times for the bench lines: frames per second and the 99th percentile.</summary>
internal sealed class FrameTimer
{
    private readonly List<double> _milliseconds = new(4096);
    private readonly List<long> _allocated = new(4096);
    private long _start, _startBytes;

    public void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _start = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        _milliseconds.Add(Stopwatch.GetElapsedTime(_start).TotalMilliseconds);
        _allocated.Add(GC.GetAllocatedBytesForCurrentThread() - _startBytes);
    }

    public void Report(string scene, string what)
    {
        if (_milliseconds.Count == 0) return;
        // The first frames build the scene and upload meshes; they say nothing about steady play.
        var skip = Math.Min(_milliseconds.Count / 10, 30);
        long bytes = 0;
        for (var i = skip; i < _allocated.Count; i++) bytes += _allocated[i];
        var steady = _milliseconds.GetRange(skip, _milliseconds.Count - skip);
        steady.Sort();
        double total = 0;
        foreach (var ms in steady) total += ms;
        var mean = total / steady.Count;
        var p99 = steady[Math.Min(steady.Count - 1, (int)Math.Ceiling(steady.Count * 0.99) - 1)];
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench {1}.{0}.fps: {2:0.#} frames/s", scene, what, 1000.0 / mean));
        Console.WriteLine(string.Format(c, "bench {1}.{0}.p99: {2:0.##} ms", scene, what, p99));
        Console.WriteLine(string.Format(c, "bench {1}.{0}.alloc: {2:0} bytes/frame", scene, what, bytes / (double)steady.Count));
    }
}
