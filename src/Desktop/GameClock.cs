namespace Parkway.Desktop;

/// <summary>
/// The time the engine's frame advances by: the window's time between the last two swaps.
/// The first frame's covers the boot, which is no part of play; and after the bench has drawn
/// frames that were none of the game's, the game's own last frame stands in for them, so the
/// game never sees that time pass.
/// </summary>
internal sealed class GameClock
{
    private const float FirstFrame = 1f / 60f;

    private bool _started;
    private float _standIn = -1f;

    /// <summary>The delta for this frame, given the window's swap-to-swap time.</summary>
    public float Next(float swapToSwap)
    {
        if (!_started)
        {
            _started = true;
            return FirstFrame;
        }
        if (_standIn < 0f) return swapToSwap;
        var delta = _standIn;
        _standIn = -1f;
        return delta;
    }

    /// <summary>Frames that were not the game's ran since its last one, which took the given seconds.</summary>
    public void SkipOtherFrames(float lastGameFrame) => _standIn = MathF.Max(0f, lastGameFrame);
}
