using Parkway.Content;
using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>
/// Brings the window back as the player left it (size, position, maximised, full screen), on a
/// monitor that exists now; --windowed, --fullscreen and --size override it for this run only.
/// What the player then changes is kept in the settings file once it has held still for half a
/// second (a drag writes once, not every frame), and again when the window closes.
/// </summary>
internal sealed class WindowState
{
    // Asking the window system where the window is costs two round trips to the display server
    // (0.2-0.4 ms on a busy one), so it is asked every 30 frames (half a second at 60 frames/s);
    // a change is kept once two reads in a row agree. Nothing in play waits on it: the size the
    // game lays out for is read every frame from the window's own events.
    private const int ReadEvery = 30;
    private const int SettleReads = 30 / ReadEvery;

    private readonly GameOptions _options;
    private readonly WindowSettings _opening;
    private Snapshot _seen;
    private Snapshot _pending;
    private int _pendingReads;
    private int _frames;

    private readonly record struct Snapshot(int Width, int Height, int? X, int? Y, bool Maximized, bool FullScreen);

    public WindowState(WindowSettings kept, GameOptions options)
    {
        _options = options;
        _opening = kept;
        var (w, h) = options.WindowSize ?? (kept.Width, kept.Height);
        OpeningSize = (Math.Max(w, WindowStart.MinWidth), Math.Max(h, WindowStart.MinHeight));
    }

    /// <summary>The size to ask for when the window is made; it is placed once the monitors can be asked.</summary>
    public (int Width, int Height) OpeningSize { get; }

    /// <summary>Places the new window on a monitor and puts it in the kept or asked-for state.</summary>
    public void Apply()
    {
        var monitors = new List<WindowPlacement.Rect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new WindowPlacement.Rect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        // A size asked for on the command line is placed by the window system, like a first start.
        int? keptX = _options.WindowSize == null ? _opening.X : null;
        int? keptY = _options.WindowSize == null ? _opening.Y : null;
        var (x, y, w, h) = WindowPlacement.Place(keptX, keptY, OpeningSize.Width, OpeningSize.Height, monitors, WindowStart.MinWidth, WindowStart.MinHeight);
        if ((w, h) != OpeningSize) Raylib.SetWindowSize(w, h);
        if (x is int px && y is int py) Raylib.SetWindowPosition(px, py);
        var kept = _options.FullScreen == null && _options.WindowSize == null;
        if (kept && _opening.Maximized) Raylib.MaximizeWindow();
        if (_options.FullScreen ?? (kept && _opening.FullScreen)) Raylib.ToggleBorderlessWindowed();
        _seen = Read(new Snapshot(w, h, x, y, false, false));
        _pending = _seen;
    }

    /// <summary>Called once a frame: a change the player made is kept once it settles.</summary>
    public void Follow()
    {
        if (++_frames % ReadEvery != 0) return;
        var now = Read(_seen);
        if (now == _seen) return;
        if (now != _pending)
        {
            _pending = now;
            _pendingReads = 0;
            return;
        }
        if (++_pendingReads < SettleReads) return;
        _seen = now;
        Store(now);
    }

    /// <summary>Keeps the window as it is now, if it differs from what the run opened with.</summary>
    public void Keep()
    {
        var now = Read(_seen);
        if (now == _seen) return;
        _seen = now;
        Store(now);
        SettingsFile.SaveIfChanged();
    }

    /// <summary>The window now; the plain size and place are those of before it was maximised or made full screen.</summary>
    private static Snapshot Read(Snapshot before)
    {
        var fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        var maximized = !fullScreen && Raylib.IsWindowMaximized();
        if (fullScreen || maximized) return before with { FullScreen = fullScreen, Maximized = maximized };
        var at = Raylib.GetWindowPosition();
        return new Snapshot(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false, false);
    }

    private static void Store(Snapshot s)
    {
        // The game's own read of the file is the one in force by now.
        var kept = SettingsFile.Current.Window;
        kept.Width = s.Width;
        kept.Height = s.Height;
        kept.X = s.X;
        kept.Y = s.Y;
        kept.Maximized = s.Maximized;
        kept.FullScreen = s.FullScreen;
        SettingsFile.MarkChanged();
    }
}
