namespace Parkway.Game.State;

/// <summary>
/// A car opened by a level milestone, held until the level-selection scene can say so: the
/// completed panel is busy with the result, so the news waits for the next page.
/// </summary>
public static class CarUnlockNotice
{
    private static bool _pending;

    public static void Raise() => _pending = true;

    /// <summary>True once per raised notice.</summary>
    public static bool Take()
    {
        var pending = _pending;
        _pending = false;
        return pending;
    }
}
