#pragma warning disable CS8981 // the scene names this marker in lower case
namespace Parkway.Game.Level;

/// <summary>Marks a walking pedestrian in the scene; no behaviour of its own.</summary>
public sealed class walkingcharacter : Behaviour
{
}
