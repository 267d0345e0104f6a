namespace Parkway.Platform;

/// <summary>
/// The desktop window as the player left it: the size and position it has when neither
/// maximised nor full screen (so leaving either comes back to it), and those two states.
/// </summary>
public sealed class WindowSettings
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>Bigger than any screen made; a hand-edited size beyond it is brought back.</summary>
    public const int MaxSide = 16384;

    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    /// <summary>The top-left corner on the desktop; null until a window has been placed.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool Maximized { get; set; }
    public bool FullScreen { get; set; }

    internal void Clamp()
    {
        Width = Math.Clamp(Width, 1, MaxSide);
        Height = Math.Clamp(Height, 1, MaxSide);
        if (X is int x) X = Math.Clamp(x, -MaxSide, MaxSide);
        if (Y is int y) Y = Math.Clamp(y, -MaxSide, MaxSide);
    }
}
