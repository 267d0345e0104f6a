using System.Numerics;

namespace Parkway.Platform.UI;

/// <summary>
/// Press and release calls for hold controls (gas, brake, steering). The release always comes
/// to the object that took the press, also when the pointer has slid off it.
/// </summary>
public sealed class PointerEvents : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public List<Action> OnPointerDown { get; } = new();
    public List<Action> OnPointerUp { get; } = new();

    /// <summary>True between a press and its release.</summary>
    public bool IsHeld { get; private set; }
    /// <summary>Where the holding finger is now, in screen pixels (a steering wheel turns by it).</summary>
    public Vector2 PointerPosition { get; internal set; }
    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    void IPointerDownHandler.OnPointerDown()
    {
        IsHeld = true;
        UiSystem.InvokeAll(OnPointerDown, this, "pointer down");
    }

    void IPointerUpHandler.OnPointerUp() => Release();

    /// <summary>A control hidden while held lets go, so a pedal cannot stick.</summary>
    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        UiSystem.InvokeAll(OnPointerUp, this, "pointer up");
    }
}
