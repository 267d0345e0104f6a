namespace Parkway.Content;

/// <summary>What the command line asked for; the host parses it, the game setup acts on it.</summary>
public sealed record GameOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public int Frames { get; init; }
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The built-in driver drives with a player's eyes and hands.</summary>
    public bool Fair { get; init; }
    /// <summary>Seeds the fair driver's reactions, steering and stops.</summary>
    public int Seed { get; init; } = 1;
    public int LevelFrom { get; init; }
    public int LevelTo { get; init; }
    public string? Screenshot { get; init; }
    public bool Bench { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>--write-icons DIR: the folder to write the icon files into, then exit.</summary>
    public string? WriteIcons { get; init; }
    /// <summary>--fullscreen (true) or --windowed (false) for this run; null keeps the state kept from last time.</summary>
    public bool? FullScreen { get; init; }
    /// <summary>--size WxH for this run's window.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
}
