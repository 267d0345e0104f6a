namespace Parkway.Platform.Rendering;

/// <summary>
/// Counts that only grow, for a renderer that keeps its lists from frame to frame: a frame where
/// none of them moved had nothing shown, hidden, added, removed, re-parented or re-coloured, so
/// the lists it made last time still hold and it need not walk the scene again.
/// </summary>
public sealed class RenderChanges
{
    /// <summary>Grows when a renderer is shown or hidden (enabled, activated, added, destroyed), changes its shadow or static flag, or an object changes parent, scene or layer.</summary>
    public int Structure { get; private set; }

    /// <summary>Grows when a renderer's looks change (shape, mesh, colour, texture, tiling, lighting); its own <see cref="MeshRenderer.Version"/> grows with it.</summary>
    public int Looks { get; private set; }

    /// <summary>The last stamp given to a transform whose own pose against its parent changed (see <see cref="Transform.PoseStamp"/>).</summary>
    public long PoseClock { get; private set; }

    internal void StructureChanged() => Structure++;

    internal void LooksChanged() => Looks++;

    internal long NextPoseStamp() => ++PoseClock;
}
