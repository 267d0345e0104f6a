namespace Parkway.Game.Level;

/// <summary>Marks a checkpoint's visual effect in the scene; no behaviour of its own.</summary>
public sealed class CheckpointEffect : Behaviour
{
}
