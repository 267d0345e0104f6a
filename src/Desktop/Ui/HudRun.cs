namespace Parkway.Desktop.Ui;

/// <summary>
/// Consecutive draw items drawn the same way: live (Slot is <see cref="Live"/>: straight to the
/// screen, every frame) or from the cached picture in Slot, which must be drawn again first
/// when Redraw is set.
/// </summary>
internal readonly record struct HudRun(int Start, int Count, int Slot, bool Redraw)
{
    public const int Live = -1;

    public bool Cached => Slot != Live;
}
