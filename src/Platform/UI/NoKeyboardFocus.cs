namespace Parkway.Platform.UI;

/// <summary>On a screen where the arrows and Enter always drive (the test ground): while enabled, no button takes the keyboard focus.</summary>
public sealed class NoKeyboardFocus : Behaviour
{
    protected internal override void OnEnable() => UiSystem.KeyboardNavigation = false;

    protected internal override void OnDisable() => UiSystem.KeyboardNavigation = true;
}
