namespace Parkway.Game.Level;

/// <summary>Marks a level object and carries its data.</summary>
public sealed class LevelData : Behaviour
{
    public LevelTargets _LevelTargets = new();
}
