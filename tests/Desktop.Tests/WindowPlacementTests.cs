namespace Parkway.Desktop.Tests;

public sealed class WindowPlacementTests
{
    private static readonly WindowPlacement.Rect Left = new(0, 0, 1920, 1080);
    private static readonly WindowPlacement.Rect Right = new(1920, 0, 1280, 1024);

    [Theory]
    // On a monitor: kept as it was.
    [InlineData(100, 80, 1280, 720, 100, 80, 1280, 720)]
    // On the second monitor: stays there.
    [InlineData(2000, 100, 1000, 600, 2000, 100, 1000, 600)]
    // Its monitor is gone: centred on the first.
    [InlineData(5000, 40, 1100, 650, 410, 215, 1100, 650)]
    // Larger than its monitor: shrunk to it and pulled in.
    [InlineData(1950, 10, 2560, 1440, 1920, 0, 1280, 1024)]
    // Hanging off the bottom right: pulled back in.
    [InlineData(1500, 900, 1280, 720, 640, 360, 1280, 720)]
    // Below the smallest layout: brought up to it.
    [InlineData(10, 10, 400, 300, 10, 10, 960, 540)]
    public void A_kept_window_lands_on_a_monitor_that_exists(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placed = WindowPlacement.Place(x, y, w, h, new[] { Left, Right }, 960, 540);
        Assert.Equal((ex, ey, ew, eh), (placed.X!.Value, placed.Y!.Value, placed.Width, placed.Height));
    }

    [Fact]
    public void A_window_never_placed_is_left_to_the_window_system()
    {
        var placed = WindowPlacement.Place(null, null, 3000, 2000, new[] { Left }, 960, 540);
        Assert.Equal(((int?)null, (int?)null, 1920, 1080), placed);
    }
}
