using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// Once the level page has set its locks and its scroll, puts the selected level in the
/// middle of the strip, held inside the strip's ends: it is always wholly in view, and near
/// either end the strip stops at its first or last tile instead of sliding past it.
/// </summary>
public sealed class LevelStripView : Behaviour
{
    public RectTransform? Viewport;
    public RectTransform? Content;
    public List<GameObject> Tiles = new();
    private bool _placed;

    // After every first-frame Start: the lock display and the selection have both run by now.
    protected override void LateUpdate()
    {
        if (_placed) return;
        _placed = true;
        ShowLevel(StaticVAriables._iCurrentLevel);
    }

    /// <summary>Centres level n's tile where the strip's ends allow it, in reference pixels.</summary>
    public void ShowLevel(int level)
    {
        if (Viewport == null || Content == null || level < 1 || level > Tiles.Count) return;
        var tile = Tiles[level - 1].GetComponent<RectTransform>();
        if (tile == null) return;
        var view = Viewport.SizeDelta.X;
        var lowest = MathF.Min(0f, view - Content.SizeDelta.X);
        var x = Math.Clamp(view * 0.5f - tile.AnchoredPosition.X, lowest, 0f);
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
    }
}
