/*
 * Steps the game without a window, from starting the engine context and opening the game to the
 * exit code, optionally timing its frames for the bench.
 */
using Parkway.Content;
using Parkway.Driver;

namespace Parkway.Desktop;

/// <summary>The real loop with nothing drawn: fixed 1/60 s frames as fast as they run.</summary>
internal static class HeadlessRunner
{
    private const float FrameTime = 1f / 60f;

    public static int Run(GameOptions options)
    {
        if (options.Screenshot != null)
            Console.Error.WriteLine("Parkway: --screenshot is ignored with --headless (nothing is drawn).");
        HostBoot.StartContext(options);
        DriverBoot.Open(options);
        var bench = options.Bench ? new FrameTimer() : null;
        // Zero frames means no limit, so only an exit request ends the loop; 600 frames advance
        // the game by 10 seconds.
        for (var frame = 0; options.Frames == 0 || frame < options.Frames; frame++)
        {
            bench?.Begin();
            Engine.Frame(FrameTime);
            bench?.End(SceneManager.ActiveScene, FrameTimer.LevelInPlay);
            if (HostExit.Requested) break;
        }
        bench?.Report(options.Scene ?? SceneManager.ActiveScene.Name, "headless");
        return HostExit.CodeOr(0);
    }
}
