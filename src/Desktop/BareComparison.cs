using System.Globalization;
using Parkway.Desktop.Rendering;

namespace Parkway.Desktop;

/// <summary>The game's mean frame against a bare loop drawing its last frame's meshes, in the same run and window.</summary>
internal static class BareComparison
{
    private const int Frames = 300;

    public static void Report(string scene, FrameTimer game, FrameSnapshot snapshot)
    {
        var bare = BareReplay.MeanMilliseconds(snapshot, Frames);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench render.{0}.game_ms: {1:0.###} ms", scene, game.MeanMilliseconds));
        Console.WriteLine(string.Format(c, "bench render.{0}.bare_ms: {1:0.###} ms ({2} draws in {3} passes)", scene, bare, snapshot.Draws.Count, snapshot.Passes.Count));
        Console.WriteLine(string.Format(c, "bench frame.ratio.{0}: {1:0.###} ratio", scene, bare > 0 ? game.MeanMilliseconds / bare : 0.0));
    }
}
