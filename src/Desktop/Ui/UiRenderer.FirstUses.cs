using UiImage = Parkway.Platform.UI.Image;

namespace Parkway.Desktop.Ui;

internal sealed partial class UiRenderer
{
    /// <summary>A few a frame: a world's first frame is long enough without some 70 uploads.</summary>
    private const int PreparedPerFrame = 16;

    private readonly List<GameObject> _roots = new();
    private readonly List<Graphic> _unprepared = new(512);
    private int _nextUnprepared;

    /// <summary>
    /// A scene's first frames make what its interface would otherwise make the first time each
    /// part shows, hidden ones included: every picture's texture and every text's layout, laid
    /// out for the text it holds now. A light's countdown or a signal first shown in play then
    /// allocates nothing. What shows before its turn makes its own, as before.
    /// </summary>
    private void PrepareScene(Scene scene)
    {
        _roots.Clear();
        _unprepared.Clear();
        _nextUnprepared = 0;
        scene.GetRootGameObjects(_roots);
        foreach (var root in _roots) root.GetComponentsInChildren(_unprepared, includeInactive: true);
        _roots.Clear();
    }

    private void PrepareSome()
    {
        if (_unprepared.Count == 0) return;
        var end = Math.Min(_unprepared.Count, _nextUnprepared + PreparedPerFrame);
        while (_nextUnprepared < end)
        {
            // Past it before the work: a part that fails is reported once and left to its first showing.
            var graphic = _unprepared[_nextUnprepared++];
            if (graphic.IsDestroyed) continue;
            if (graphic is UiImage { Sprite: { } sprite }) _textures.Get(sprite.Texture);
            else if (graphic is Text text) PrepareLayout(text);
        }
        if (_nextUnprepared < _unprepared.Count) return;
        _unprepared.Clear();
        _nextUnprepared = 0;
    }

    private void PrepareLayout(Text text)
    {
        var layout = LayoutOf(text);
        var rect = text.RectTransform;
        if (string.IsNullOrEmpty(text.Value) || rect == null) return;
        var value = _fonts.HasSymbols ? text.Value : _words.For(text.Value);
        // Where it would sit if it showed now: a later place or size only lays it out again in the same buffers.
        var size = MathF.Max(1f, text.FontSize * rect.GetScreenScale().Y);
        layout.Build(value, size, rect.GetScreenRect().Width, _fonts.Pick(size, text.Bold));
    }

    private TextLayout LayoutOf(Text text)
    {
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts[text] = layout;
        }
        return layout;
    }
}
