using Parkway.Game.Assist;
using Parkway.Game.Assist.Replay;
using Parkway.Game.Level;
using Parkway.Game.State;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// What the driving aids cost a frame, headless: the level plays on while the bench runs the
/// parking sensors' eight rays, lays the reversing guide lines for the player's car and records
/// a replay frame (cars and lights) once a frame, timing and counting the bytes of that work alone.
/// </summary>
internal static class AssistBench
{
    private const float Dt = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 2_000;

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        var folder = LevelEntry.FreshFolder("assist");
        // City level 25: the most AI cars and lights of the city to record.
        if (!LevelEntry.EnterLevel(25, SceneNames.City, folder)) throw new InvalidOperationException("level 25 never came into play");
        var car = LevelManagerScript.Instance!._goPlayerCar!.GetComponent<VehicleController>()!;
        car.SetReverse(true);
        var sensors = ParkingSensors.Instance!;
        var lines = sensors.GetComponent<GuideLines>()!;
        var recorder = sensors.GetComponent<ReplayRecorder>()!;
        sensors.Enabled = false;
        lines.Enabled = false;
        recorder.Enabled = false;

        var ticks = 0L;
        var bytes = 0L;
        for (var i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            Engine.Frame(Dt);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            sensors.Read(car);
            lines.Draw(car);
            recorder.Capture();
            var spent = Stopwatch.GetTimestamp() - start;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i < WarmUpFrames) continue;
            ticks += spent;
            bytes += allocated;
        }
        report("assist.aids.time", ticks * 1e6 / Stopwatch.Frequency / MeasuredFrames, "µs/frame");
        report("assist.aids.alloc", (double)bytes / MeasuredFrames, "bytes/frame");
        EngineContext.Start();
        PlayBench.TryDelete(folder);
    }
}
