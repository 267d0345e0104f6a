using System.Numerics;
using Parkway.Platform.Input;

namespace Parkway.Platform.UI;

/// <summary>
/// The root of a UI layer. Laid out at a reference resolution and scaled to the window so the
/// whole reference rect fits (<see cref="CanvasScaleMode.Expand"/>): a wider or taller window
/// gives the canvas more room on that side, never less on the other. Canvases draw and take presses by
/// <see cref="SortingOrder"/> (higher on top); a canvas nested in another is its own layer
/// with its own order, but keeps its place in the parent's layout.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);


    public int SortingOrder;
    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Expand;
    /// <summary>0 matches width, 1 matches height, 0.5 blends the two in log space.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Order among canvases of equal sorting order: the one enabled later is on top.</summary>
    internal int EnableStamp;

    /// <summary>Active, enabled canvases in the loaded scenes, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> Live => EngineContext.Current.Ui.Canvases;

    /// <summary>Screen pixels per reference pixel for the current window.</summary>
    public float ScaleFactor => ScaleMode == CanvasScaleMode.Expand
        ? ComputeExpandFactor(Screen.Width, Screen.Height, ReferenceResolution)
        : ComputeScaleFactor(Screen.Width, Screen.Height, ReferenceResolution, MatchWidthOrHeight);

    public static float ComputeExpandFactor(float screenWidth, float screenHeight, Vector2 reference)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        return MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
    }

    public static float ComputeScaleFactor(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        var logWidth = MathF.Log2(screenWidth / reference.X);
        var logHeight = MathF.Log2(screenHeight / reference.Y);
        var m = GameMath.Clamp01(match);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * m);
    }

    /// <summary>The canvas this one sits inside, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>Shown when enabled, active and every canvas around it is enabled too.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && !c.Enabled) return false;
            }
            return true;
        }
    }

    protected internal override void OnEnable()
    {
        var ui = EngineContext.Current.Ui;
        EnableStamp = ui.NextCanvasStamp++;
        if (!ui.Canvases.Contains(this)) ui.Canvases.Add(this);
    }

    protected internal override void OnDisable() => EngineContext.Current.Ui.Canvases.Remove(this);
}
