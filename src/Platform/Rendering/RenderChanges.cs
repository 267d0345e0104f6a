namespace Parkway.Platform.Rendering;

/// <summary>
/// Counts that only grow, for a renderer that keeps its lists from frame to frame: a frame where
/// none of them moved had nothing shown, hidden, added, removed, re-parented or re-coloured, so
/// the lists it made last time still hold and it need not walk the scene again. Showing or
/// hiding moves the structure count but not the layout count, so lists that keep hidden
/// renderers too (and read their visibility when drawing) still hold then.
/// </summary>
public sealed class RenderChanges
{
    /// <summary>Grows when a renderer is shown or hidden (enabled, activated), and with every layout change.</summary>
    public int Structure { get; private set; }

    /// <summary>Grows when a renderer is added or destroyed, changes its shadow or static flag, or an object is added, destroyed or changes parent, scene or layer.</summary>
    public int Layout { get; private set; }

    /// <summary>Grows when a renderer's looks change (shape, mesh, colour, texture, tiling, lighting); its own <see cref="MeshRenderer.Version"/> grows with it.</summary>
    public int Looks { get; private set; }

    /// <summary>The last stamp given to a transform whose own pose against its parent changed (see <see cref="Transform.PoseStamp"/>).</summary>
    public long PoseClock { get; private set; }

    /// <summary>A renderer was shown or hidden.</summary>
    internal void VisibilityChanged() => Structure++;

    internal void LayoutChanged()
    {
        Layout++;
        Structure++;
    }

    internal void LooksChanged() => Looks++;

    internal long NextPoseStamp() => ++PoseClock;
}
