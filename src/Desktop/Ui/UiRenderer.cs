using Parkway.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiImage = Parkway.Platform.UI.Image;

namespace Parkway.Desktop.Ui;

/// <summary>
/// Draws the canvases after the 3D pass, from the UI model's draw list. The engine's screen
/// space has its origin at the bottom-left; raylib's at the top-left: y flips here only.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private readonly List<UiDrawItem> _items = new(512);
    private readonly Dictionary<Text, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, float> _fittedAt = new(ReferenceEqualityComparer.Instance);
    private readonly TextureCache _textures;
    private readonly FontSet _fonts = new();
    private readonly SymbolWords _words = new();
    private Scene? _scene;
    private float _screenHeight;

    public UiRenderer(TextureCache textures) => _textures = textures;

    public void Render(int screenWidth, int screenHeight)
    {
        _screenHeight = screenHeight;
        if (!ReferenceEquals(_scene, SceneManager.ActiveScene))
        {
            // Texts of the last scene are gone; so are their layouts.
            _scene = SceneManager.ActiveScene;
            _layouts.Clear();
            _fittedAt.Clear();
        }
        UiSystem.CollectDrawList(_items);
        ScrollRect? clip = null;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Color.A <= 0.002f) continue;
            if (!ReferenceEquals(item.Clip, clip)) clip = Clip(clip, item.Clip);
            switch (item.Graphic)
            {
                case UiImage image: DrawImage(image, item); break;
                case RawImage raw: DrawRaw(raw, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        if (clip != null) Raylib.EndScissorMode();
        _items.Clear();
        FocusRing.Draw(_screenHeight);
    }

    /// <summary>A scroll view shows its content only inside its own rect, the viewport.</summary>
    private ScrollRect? Clip(ScrollRect? current, ScrollRect? next)
    {
        if (current != null) Raylib.EndScissorMode();
        var viewport = next?.GetComponent<RectTransform>();
        if (next == null || viewport == null) return null;
        var r = Flip(viewport.GetScreenRect());
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        return next;
    }

    /// <summary>A rect in raylib's top-left space.</summary>
    private Rectangle Flip(ScreenRect r) => new(r.X, _screenHeight - r.Y - r.Height, r.Width, r.Height);

    private void DrawImage(UiImage image, in UiDrawItem item)
    {
        var rect = image.FitInto(item.Rect);
        if (rect.IsEmpty) return;
        var color = ColorConvert.ToRaylib(item.Color);
        if (image.Sprite == null)
        {
            if (item.RotationDegrees == 0f) Raylib.DrawRectangleRec(Flip(rect), color);
            else DrawRotated(TextureCache.White, new Rectangle(0, 0, 1, 1), item, rect, color);
            return;
        }
        var tex = _textures.Get(image.Sprite.Texture);
        var fill = image.VisibleFill;
        if (image.Type == ImageType.Sliced && image.Sprite.HasBorder)
        {
            NineSlice.Draw(tex, image.Sprite.Border, Flip(rect), item.Scale.X, color);
            return;
        }
        var source = Mirrored(new Rectangle(0, 0, tex.Width * fill, tex.Height), item.Scale);
        if (item.RotationDegrees == 0f) Raylib.DrawTexturePro(tex, source, Flip(rect), Vector2.Zero, 0f, color);
        else DrawRotated(tex, source, item, rect, color);
    }

    /// <summary>A negative scale on an axis flips the picture on it: raylib flips a source rect of negative size.</summary>
    private static Rectangle Mirrored(Rectangle source, Vector2 scale)
    {
        if (scale.X < 0f) source.Width = -source.Width;
        if (scale.Y < 0f) source.Height = -source.Height;
        return source;
    }

    /// <summary>Turns the picture about the rect's pivot; the engine's angles run counter-clockwise.</summary>
    private void DrawRotated(Texture2D tex, Rectangle source, in UiDrawItem item, ScreenRect rect, RlColor color)
    {
        var pivot = item.Graphic.RectTransform?.Pivot ?? new Vector2(0.5f);
        var full = item.Rect;
        var px = full.X + full.Width * pivot.X;
        var py = full.Y + full.Height * pivot.Y;
        var dest = new Rectangle(px, _screenHeight - py, rect.Width, rect.Height);
        var origin = new Vector2(px - rect.X, (rect.Y + rect.Height) - py);
        Raylib.DrawTexturePro(tex, source, dest, origin, -item.RotationDegrees, color);
    }

    private void DrawRaw(RawImage raw, in UiDrawItem item)
    {
        // Sized at rest: a pop-in that first shows it tiny would otherwise keep it blurred.
        FitOnResize(raw.Texture, item.RestingHeight);
        if (!RenderTargets.TryGetTexture(raw.Texture, out var tex)) return;
        // Render textures come out upside down in raylib's space.
        var source = Mirrored(new Rectangle(0, 0, tex.Width, -tex.Height), item.Scale);
        var color = ColorConvert.ToRaylib(item.Color);
        if (item.RotationDegrees != 0f) DrawRotated(tex, source, item, item.Rect, color);
        else if (raw.CornerRadius > 0f) RoundedPicture.Draw(tex, source, Flip(item.Rect), raw.CornerRadius * MathF.Abs(item.Scale.Y), color);
        else Raylib.DrawTexturePro(tex, source, Flip(item.Rect), Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// A camera's picture is drawn at the size it is shown (the camera draws the new size from
    /// the next frame), sized when first seen and when the window's height changes: not while
    /// a panel's pop-in tween is scaling it.
    /// </summary>
    private void FitOnResize(RenderTexture? texture, float shownHeight)
    {
        if (texture == null || MathF.Abs(shownHeight) < 16f) return;
        if (_fittedAt.TryGetValue(texture, out var at) && at == _screenHeight) return;
        _fittedAt[texture] = _screenHeight;
        texture.FitToShownHeight(MathF.Ceiling(MathF.Abs(shownHeight) / 8f) * 8f);
    }

    private void DrawText(Text text, in UiDrawItem item)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var value = _fonts.HasSymbols ? text.Value : _words.For(text.Value);
        var size = MathF.Max(1f, text.FontSize * item.Scale.Y);
        var font = _fonts.Pick(size, text.Bold);
        var rect = item.Rect;
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts[text] = layout;
        }
        if (!layout.IsFor(value, size, rect.Width, font)) layout.Build(value, size, rect.Width, font);

        var lineHeight = size * TextLayout.LineHeight;
        var block = lineHeight * layout.Lines.Count;
        var top = Flip(rect).Y;
        var row = (int)text.Alignment / 3;
        var column = (int)text.Alignment % 3;
        var y = row switch { 0 => top, 1 => top + (rect.Height - block) * 0.5f, _ => top + rect.Height - block };
        var color = ColorConvert.ToRaylib(item.Color);
        var effect = ColorConvert.ToRaylib(text.EffectColor.WithAlpha(text.EffectColor.A * item.Color.A));
        var offset = MathF.Max(1f, size / 18f);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.Widths[i];
            var x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) * 0.5f, _ => rect.X + rect.Width - w };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) * 0.5f));
            fixed (byte* p = layout.Lines[i])
            {
                var s = (sbyte*)p;
                if (text.Effect == TextEffect.Shadow)
                    Raylib.DrawTextEx(font, s, at + new Vector2(offset, offset), size, TextLayout.Spacing, effect);
                else if (text.Effect == TextEffect.Outline)
                    for (var k = 0; k < 8; k++)
                        Raylib.DrawTextEx(font, s, at + Outline(k) * offset, size, TextLayout.Spacing, effect);
                Raylib.DrawTextEx(font, s, at, size, TextLayout.Spacing, color);
            }
            y += lineHeight;
        }
    }

    private static Vector2 Outline(int k) => k switch
    {
        0 => new Vector2(-1, -1), 1 => new Vector2(0, -1), 2 => new Vector2(1, -1), 3 => new Vector2(-1, 0),
        4 => new Vector2(1, 0), 5 => new Vector2(-1, 1), 6 => new Vector2(0, 1), _ => new Vector2(1, 1),
    };

    public void Unload() => _fonts.Unload();
}
