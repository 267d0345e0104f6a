namespace Parkway.Desktop;

/// <summary>
/// Where a kept window goes on the monitors there are now: where it was when its top strip
/// (the title bar a player grabs) is on one of them, else centred on the first; never larger
/// than the monitor it ends up on, never smaller than the game's smallest layout.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>How much of the window's top strip must be on a monitor to count as on it.</summary>
    private const int GrabWidth = 100;
    private const int GrabHeight = 30;

    public readonly record struct Rect(int X, int Y, int Width, int Height)
    {
        public bool Holds(int x, int y, int width, int height) =>
            x >= X && y >= Y && x + width <= X + Width && y + height <= Y + Height;
    }

    /// <summary>
    /// The window's rect: x and y null means "not placed yet", which the window system places
    /// itself (returned as null too). With no monitor known, only the minimum size holds.
    /// </summary>
    public static (int? X, int? Y, int Width, int Height) Place(int? x, int? y, int width, int height, IReadOnlyList<Rect> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return (x, y, Math.Max(width, minWidth), Math.Max(height, minHeight));
        var on = -1;
        if (x is int px && y is int py)
            for (var i = 0; i < monitors.Count && on < 0; i++)
                if (monitors[i].Holds(px, py, Math.Min(GrabWidth, width), GrabHeight)) on = i;
        var monitor = monitors[on < 0 ? 0 : on];
        var w = Math.Clamp(width, minWidth, Math.Max(minWidth, monitor.Width));
        var h = Math.Clamp(height, minHeight, Math.Max(minHeight, monitor.Height));
        if (on < 0) return x == null ? (null, null, w, h) : (monitor.X + ((monitor.Width - w) / 2), monitor.Y + ((monitor.Height - h) / 2), w, h);
        // Keep it on the monitor it was on, pulled in so that no edge hangs off.
        var nx = Math.Clamp(x!.Value, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - w));
        var ny = Math.Clamp(y!.Value, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - h));
        return (nx, ny, w, h);
    }
}
