namespace Parkway.Platform.UI;

/// <summary>
/// Marks an object, and everything under it, as meant to sit over other elements: a badge on
/// its button, a toast, a debug readout. With <see cref="Over"/> set it may cover that object
/// (and what lies under it) only; left empty, it may cover anything. The layout check reads it.
/// </summary>
public sealed class UiOverlay : Component
{
    public GameObject? Over;
}
