namespace Parkway.Platform.UI;

/// <summary>
/// A click is a press and a release on the same button while it is interactable. The renderer
/// tints the button's image by <see cref="CurrentTint"/> (pressed and disabled multipliers).
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Color DefaultPressedTint = new(0.78f, 0.78f, 0.78f);
    public static readonly Color DefaultDisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable = true;
    public List<Action> OnClick { get; } = new();
    public Color NormalTint = Color.White;
    public Color PressedTint = DefaultPressedTint;
    public Color DisabledTint = DefaultDisabledTint;

    /// <summary>Held down by a pointer that pressed it while it was interactable.</summary>
    public bool IsPressed { get; private set; }

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    void IPointerDownHandler.OnPointerDown()
    {
        if (Interactable && IsActiveAndEnabled) IsPressed = true;
    }

    void IPointerUpHandler.OnPointerUp() => IsPressed = false;

    protected internal override void OnDisable() => IsPressed = false;

    /// <summary>Runs the click calls if the button can be clicked now.</summary>
    internal bool TryClick()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        UiSystem.InvokeAll(OnClick, this, "click");
        return true;
    }
}
