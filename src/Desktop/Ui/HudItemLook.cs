/*
 * Snapshots a draw item so that HudChanges can tell from frame to frame whether it changed. Of
 * copies the graphic's fields out, since the graphic is a shared object and an edit to it would
 * otherwise show in the old look too. SameAs compares the kept look with a fresh one, and a
 * mismatch restarts the item's live period.
 */
using Parkway.Platform.Rendering;
using UiImage = Parkway.Platform.UI.Image;

namespace Parkway.Desktop.Ui;

/// <summary>
/// Everything one draw item's pixels depend on: where and how the walk placed it (rect, scale,
/// tint, turn, clip) and the graphic's own fields. Two equal looks draw the same pixels.
/// </summary>
internal readonly struct HudItemLook
{
    private readonly UiDrawItem _item;
    private readonly object? _picture;
    private readonly string? _text;
    /// <summary>
    /// For a RawImage, _size carries the corner radius.
    /// </summary>
    private readonly float _size, _fill;
    private readonly int _flags;
    private readonly Color _effectColor;

    private HudItemLook(in UiDrawItem item, object? picture, string? text, float size, float fill, int flags, Color effectColor)
    {
        _item = item;
        _picture = picture;
        _text = text;
        _size = size;
        _fill = fill;
        _flags = flags;
        _effectColor = effectColor;
    }

    public Graphic Graphic => _item.Graphic;

    /// <summary>
    /// Flags for text keep alignment below bit 8, effect from bit 8 and bold at bit 16, so
    /// alignment 1, effect 2 and bold give 1 + 512 + 65536 = 66049.
    /// </summary>
    public static HudItemLook Of(in UiDrawItem item) => item.Graphic switch
    {
        UiImage i => new HudItemLook(item, i.Sprite, null, 0f, i.FillAmount, (int)i.Type | (i.PreserveAspect ? 1 << 8 : 0), default),
        Text t => new HudItemLook(item, null, t.Value, t.FontSize, 0f, (int)t.Alignment | ((int)t.Effect << 8) | (t.Bold ? 1 << 16 : 0), t.EffectColor),
        RawImage r => new HudItemLook(item, r.Texture, null, r.CornerRadius, 0f, 0, default),
        _ => new HudItemLook(item, null, null, 0f, 0f, 0, default),
    };

    /// <summary>
    /// Pictures match by reference, so pixels repainted inside one texture go unnoticed here; Note
    /// keeps each RawImage live for that.
    /// </summary>
    public bool SameAs(in HudItemLook other)
    {
        ref readonly var a = ref _item;
        ref readonly var b = ref other._item;
        return ReferenceEquals(a.Graphic, b.Graphic) && a.Rect == b.Rect && a.Scale == b.Scale && a.Color == b.Color
            && a.RotationDegrees == b.RotationDegrees && ReferenceEquals(a.Clip, b.Clip)
            && ReferenceEquals(_picture, other._picture) && string.Equals(_text, other._text, StringComparison.Ordinal)
            && _size == other._size && _fill == other._fill && _flags == other._flags && _effectColor == other._effectColor;
    }
}
