/*
 * Swings the object's X and Y scale between its own size and that size times a factor. Awake
 * stores the scale, Start hands the tween to TweenEngine once, and each enable or disable puts the
 * stored scale back.
 */
namespace Parkway.Game.Hud;

/// <summary>An endless grow-and-shrink, with an optional colour swing on the object's renderers.</summary>
public sealed class TweenLoop : Behaviour
{
    private Vector3 orgScale = Vector3.One;
    private float _time = 1.5f;
    private float Val = 1.1f;
    public Color colr = new(0.5f, 0.5f, 0.5f, 1f);
    public bool needColor;

    /// <summary>The swing's editor values, for the scene builders.</summary>
    public void SetSwing(float seconds, float factor)
    {
        // Start reads both values once, so call this before Start runs.
        _time = seconds;
        Val = factor;
    }

    protected override void Awake() => orgScale = Transform.LocalScale;

    protected override void OnEnable() => Restore();

    protected override void OnDisable() => Restore();

    protected override void Start()
    {
        var s = Transform.LocalScale;
        // With factor 1.1 a scale of 2 swings between 2 and 2.2; Z keeps its value.
        TweenEngine.ScaleXY(GameObject, s.X * Val, s.Y * Val, _time).SetEase(Ease.Linear).SetLoopPingPong();
        if (needColor) TweenEngine.Color(GameObject, colr, _time).SetLoopPingPong();
    }

    private void Restore()
    {
        Transform.LocalScale = orgScale;
        var image = GetComponent<Image>();
        if (image != null) image.Color = new Color(1f, 1f, 1f, 1f);
    }
}
