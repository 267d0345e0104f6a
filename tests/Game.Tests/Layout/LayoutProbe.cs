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

    /// <summary>
    /// Adds one line per drawn thing that the shown part lies on, at every size: pictures count
    /// here too (a dial, a wheel, a frame), only its own children and full-window ones do not.
    /// </summary>
    public static void CheckClear(string path, string state, List<string> problems)
    {
        var part = GameObject.Find(path);
        if (part == null || !part.ActiveInHierarchy)
        {
            problems.Add($"{state}: {path} is not showing");
            return;
        }
        var items = new List<UiDrawItem>();
        foreach (var (w, h) in Sizes)
        {
            Input.SetScreenSize(w, h);
            Engine.Frame(1f / 60f);
            var rect = part.GetComponent<RectTransform>()!.GetScreenRect();
            UiSystem.CollectDrawList(items);
            foreach (var item in items)
            {
                var r = item.Rect;
                var go = item.Graphic.GameObject;
                if (go == part || IsUnder(go, part) || (r.X <= 1f && r.Y <= 1f && r.XMax >= w - 1f && r.YMax >= h - 1f)) continue;
                if (MathF.Min(r.XMax, rect.XMax) - MathF.Max(r.X, rect.X) > 1f && MathF.Min(r.YMax, rect.YMax) - MathF.Max(r.Y, rect.Y) > 1f)
                    problems.Add($"{state}: {path} {rect} lies on {go.Name} {r} at {w}x{h}");
            }
        }
        Input.SetScreenSize(1920, 1080);
        Engine.Frame(1f / 60f);
    }

    private static bool IsUnder(GameObject child, GameObject parent)
    {
        for (var t = child.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == parent) return true;
        return false;
    }

    public static string Report(List<string> problems) =>
        problems.Count + " layout faults:\n" + string.Join("\n", problems.Count > 200 ? problems.GetRange(0, 200) : problems);
}
