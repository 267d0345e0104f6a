namespace Parkway.Platform.UI;

/// <summary>
/// A horizontal slider. Its own rect is the track: a press anywhere on it puts the value
/// under the pointer, and dragging carries it along (the press's release may land anywhere).
/// The fill's right edge and the handle's centre follow the value through their anchors, so
/// the slider is drawn from plain images. <see cref="Step"/> is the keyboard's left and right.
/// Needs a pointer target on its object (an image with RaycastTarget).
/// </summary>
public sealed class Slider : Behaviour
{
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public bool Interactable = true;
    /// <summary>One key press moves the value by this share of the range.</summary>
    public float KeyStep = 0.05f;
    public RectTransform? FillRect;
    public RectTransform? HandleRect;

    /// <summary>Called with the new value whenever a press, drag, key or code changes it.</summary>
    public List<Action<float>> OnValueChanged { get; } = new();

    private float _value;
    private PointerEvents? _pointer;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 at the left end.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + GameMath.Clamp01(value) * (MaxValue - MinValue);
    }

    /// <summary>True while a pointer holds the slider.</summary>
    public bool IsDragging => _pointer != null && _pointer.IsHeld;

    /// <summary>Sets the value and moves the picture without calling the listeners (a page showing saved settings).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>One step left (negative) or right (positive).</summary>
    public void Step(int direction)
    {
        if (!Interactable || direction == 0) return;
        var step = MathF.Max(KeyStep * (MaxValue - MinValue), WholeNumbers ? 1f : 0f);
        Value = _value + MathF.Sign(direction) * step;
    }

    /// <summary>Puts the value where a screen x falls on the track.</summary>
    public void SetFromScreenX(float screenX)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var track = rect.GetScreenRect();
        if (track.Width <= 0f) return;
        NormalizedValue = (screenX - track.X) / track.Width;
    }

    protected internal override void Awake()
    {
        _pointer = GetComponent<PointerEvents>() ?? GameObject.AddComponent<PointerEvents>();
        _pointer.OnPointerDown.Add(OnPress);
        Set(_value, notify: false);
    }

    protected internal override void Update()
    {
        if (Interactable && _pointer != null && _pointer.IsHeld) SetFromScreenX(_pointer.PointerPosition.X);
    }

    private void OnPress()
    {
        if (Interactable && _pointer != null) SetFromScreenX(_pointer.PressPosition.X);
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        PlaceParts();
        if (!changed || !notify) return;
        for (var i = 0; i < OnValueChanged.Count; i++)
        {
            try { OnValueChanged[i](value); }
            catch (Exception e) { Engine.Report(this, "value changed", e); }
        }
    }

    private void PlaceParts()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new System.Numerics.Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new System.Numerics.Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new System.Numerics.Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new System.Numerics.Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
