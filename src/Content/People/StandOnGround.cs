using Parkway.Content.Levels;

namespace Parkway.Content.People;

/// <summary>
/// Keeps a figure's feet on the ground under it after whatever moved it this frame: a walk
/// from the pavement to a car standing on a lot's raised surface ends on that surface, not in it.
/// </summary>
public sealed class StandOnGround : Behaviour
{
    public GroundPatch? Ground;

    protected override void LateUpdate()
    {
        if (Ground == null) return;
        var p = Transform.Position;
        if (!Ground.TryHeightAt(new Vector2(p.X, p.Z), out var height) || p.Y == height) return;
        p.Y = height;
        Transform.Position = p;
    }
}
