using Parkway.Game.State;

namespace Parkway.Game.Level;

/// <summary>
/// One objective of a level. The manager counts these very records down, so it is a class:
/// the level's own record and the one in the manager's list are the same object.
/// </summary>
public sealed class LevelObjects
{
    public eLEVEL_TYPE _LevelType;
    /// <summary>Events still needed; the objective is met at 0 or less.</summary>
    public int _iTargetCount;
    /// <summary>Seconds left on this objective's clock.</summary>
    public float _iTimeforLevel;
}
