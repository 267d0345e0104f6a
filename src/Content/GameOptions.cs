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
    public int LevelFrom { get; init; }
    public int LevelTo { get; init; }
    public string? Screenshot { get; init; }
    public bool Bench { get; init; }
}
