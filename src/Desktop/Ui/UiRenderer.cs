using Parkway.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiImage = Parkway.Platform.UI.Image;

namespace Parkway.Desktop.Ui;

/// <summary>
/// Draws the canvases after the 3D pass, from the UI model's draw list. The engine's screen
/// space has its origin at the bottom-left; raylib's at the top-left: y flips here only.
/// </summary>
internal sealed unsafe partial class UiRenderer
{
    private readonly List<UiDrawItem> _items = new(512);
    private readonly Dictionary<Text, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, float> _fittedAt = new(ReferenceEqualityComparer.Instance);
    private readonly TextureCache _textures;
    private readonly FontSet _fonts = new();
    private readonly SymbolWords _words = new();
    private readonly HudChanges _changes = new();
    private readonly HudCache _cache = new();
    private readonly bool[] _postponed = new bool[HudChanges.MaxSlots];
    private Scene? _scene;
    private float _screenHeight;
    private bool _prepared;

    public UiRenderer(TextureCache textures) => _textures = textures;

    /// <summary>
    /// Makes the frame's draw list and draws again the pictures that went stale. Called before
    /// the 3D passes: a picture's copy then waits only for its own drawing, not the world's.
    /// </summary>
    public void Prepare(int screenWidth, int screenHeight)
    {
        _screenHeight = screenHeight;
        if (!ReferenceEquals(_scene, SceneManager.ActiveScene))
        {
            // Texts of the last scene are gone; so are their layouts and pictures.
            _scene = SceneManager.ActiveScene;
            _layouts.Clear();
            _fittedAt.Clear();
            _changes.Clear();
            PrepareScene(_scene);
        }
        PrepareSome();
        UiSystem.CollectDrawList(_items);
        _changes.Update(_items, screenWidth, screenHeight);
        _cache.Fit(screenWidth, screenHeight);
        var runs = _changes.Runs;
        ScrollRect? clip = null;
        Array.Clear(_postponed);
        var copied = false;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (!run.Cached || !run.Redraw) continue;
            // One copy a frame: each waits for the driver, so the rest are drawn straight this
            // frame and copied on the next ones.
            if (copied)
            {
                _postponed[run.Slot] = true;
                _changes.Postpone(run.Slot);
                continue;
            }
            copied = true;
            // The first walk only measures the box the picture needs; the second draws it.
            _cache.Measure();
            try { DrawItems(run.Start, run.Count, ref clip); }
            finally { _cache.StopMeasuring(); }
            if (!_cache.Begin(run.Slot)) continue;
            try
            {
                DrawItems(run.Start, run.Count, ref clip);
                if (clip != null) clip = Clip(clip, null);
            }
            finally { _cache.End(); }
        }
        _prepared = true;
    }

    /// <summary>Draws the interface over the 3D frame: live items straight, still runs from their pictures.</summary>
    public void Render(int screenWidth, int screenHeight)
    {
        if (!_prepared) Prepare(screenWidth, screenHeight);
        _prepared = false;
        DrawRuns();
        CheckIfAsked(screenWidth, screenHeight);
        _items.Clear();
        FocusRing.Draw(_screenHeight);
    }

    private void DrawRuns()
    {
        var runs = _changes.Runs;
        ScrollRect? clip = null;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (!run.Cached || _postponed[run.Slot])
            {
                DrawItems(run.Start, run.Count, ref clip);
                continue;
            }
            if (clip != null) clip = Clip(clip, null);
            _cache.Draw(run.Slot);
        }
        if (clip != null) Raylib.EndScissorMode();
    }

    private void DrawItems(int start, int count, ref ScrollRect? clip)
    {
        for (var i = start; i < start + count; i++)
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
            if (item.RotationDegrees == 0f) DrawRectangle(Flip(rect), color);
            else DrawRotated(TextureCache.White, new Rectangle(0, 0, 1, 1), item, rect, color);
            return;
        }
        var tex = _textures.Get(image.Sprite.Texture);
        var fill = image.VisibleFill;
        if (image.Type == ImageType.Sliced && image.Sprite.HasBorder)
        {
            if (!_cache.Touch(Flip(rect))) return;
            NineSlice.Draw(tex, image.Sprite.Border, Flip(rect), item.Scale.X, color);
            return;
        }
        var source = Mirrored(new Rectangle(0, 0, tex.Width * fill, tex.Height), item.Scale);
        if (item.RotationDegrees == 0f) DrawTexture(tex, source, Flip(rect), color);
        else DrawRotated(tex, source, item, rect, color);
    }

    private void DrawRectangle(Rectangle dest, RlColor color)
    {
        if (!_cache.Touch(dest)) return;
        Raylib.DrawRectangleRec(dest, color);
    }

    private void DrawTexture(Texture2D tex, Rectangle source, Rectangle dest, RlColor color)
    {
        if (!_cache.Touch(dest)) return;
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, color);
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
        // Whatever the turn, the picture stays within its farthest corner's reach of the pivot.
        var reach = new Vector2(MathF.Max(origin.X, rect.Width - origin.X), MathF.Max(origin.Y, rect.Height - origin.Y)).Length();
        if (!_cache.Touch(new Rectangle(dest.X - reach, dest.Y - reach, reach * 2f, reach * 2f))) return;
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
        else DrawTexture(tex, source, Flip(item.Rect), color);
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
        // Whole pixels: one texel a pixel, so the picture is neither blurred nor drawn larger than shown.
        texture.FitToShownHeight(MathF.Round(MathF.Abs(shownHeight)));
    }

    public void Unload()
    {
        _cache.Unload();
        UnloadCheck();
        _fonts.Unload();
    }
}
