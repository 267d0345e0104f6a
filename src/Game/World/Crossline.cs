namespace Parkway.Game.World;

/// <summary>
/// Marks a stop line; the flags are scene notes that nothing reads. The line also knows how
/// long it has been armed, so a car it turned red under is told apart from one that ran it.
/// </summary>
public sealed class Crossline : Behaviour
{
    public bool mbREd;
    public bool mbGreen;

    private int _armedSteps;

    /// <summary>
    /// True within the first physics step after the line was switched on: a car reported
    /// inside it then was already standing on it when the light turned red.
    /// </summary>
    internal bool JustArmed => _armedSteps <= 1;

    protected override void OnEnable() => _armedSteps = 0;

    protected override void FixedUpdate()
    {
        if (_armedSteps < int.MaxValue) _armedSteps++;
    }
}
