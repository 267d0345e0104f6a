namespace Parkway.Game.Hud;

/// <summary>
/// "mm:ss" texts for the HUD timer, made all at once on first use for the first ten minutes,
/// so a countdown ticking every second allocates nothing while it plays.
/// </summary>
public static class ClockText
{
    private const int CachedMinutes = 10;
    private static string[]? _cache;

    public static string For(int minutes, int seconds)
    {
        var cache = _cache ??= Build();
        var index = minutes * 60 + seconds;
        return minutes >= 0 && seconds is >= 0 and < 60 && index < cache.Length ? cache[index] : Format(minutes, seconds);
    }

    private static string[] Build()
    {
        var cache = new string[CachedMinutes * 60];
        for (var i = 0; i < cache.Length; i++) cache[i] = Format(i / 60, i % 60);
        return cache;
    }

    private static string Format(int minutes, int seconds) => minutes.ToString("00") + ":" + seconds.ToString("00");
}
