namespace Parkway.Game.Tests.Layout;

/// <summary>
/// Lays the shown screen out at every window size a player may have and gathers what the
/// layout check finds. It walks whatever the canvases hold, so new elements are covered.
/// </summary>
internal static class LayoutProbe
{
    /// <summary>16:9 from the smallest window to 4K, 4:3, 21:9, a tall 9:16, and two shapes past the minimum window.</summary>
    public static readonly (int Width, int Height)[] Sizes =
    {
        (960, 540), (1280, 720), (1366, 768), (1920, 1080), (2560, 1440), (3840, 2160),
        (960, 720), (1024, 768), (1440, 1080), (2880, 2160),
        (1260, 540), (2560, 1080), (3840, 1646),
        (960, 1707), (1215, 2160),
        (1280, 360), (700, 760),
    };

    /// <summary>Adds one line per fault, each led by the state's name; the window is left at 1920×1080.</summary>
    public static void Check(string state, List<string> problems)
    {
        foreach (var (w, h) in Sizes)
        {
            Input.SetScreenSize(w, h);
            // Anything that follows the window's shape gets a frame to do it.
            Engine.Frame(1f / 60f);
            foreach (var p in UiLayoutCheck.FindProblems()) problems.Add(state + ": " + p);
        }
        Input.SetScreenSize(1920, 1080);
        Engine.Frame(1f / 60f);
    }

    public static string Report(List<string> problems) =>
        problems.Count + " layout faults:\n" + string.Join("\n", problems.Count > 200 ? problems.GetRange(0, 200) : problems);
}
