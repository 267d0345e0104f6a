using System.Numerics;

namespace Parkway.Platform.UI;

/// <summary>
/// Turns the frame's touches into presses, releases, clicks and scroll drags on the canvases,
/// and gives the host its draw list. The topmost pointer target under a finger takes the
/// press: canvases by sorting order, then hierarchy order (later siblings and children are on
/// top). The release goes to the object that took the press; a click needs the release over
/// the same button. Runs before the fixed steps, once input for the frame is latched.
/// </summary>
public static partial class UiSystem
{
    internal const int MaxFingers = 10;

    internal struct FingerPress
    {
        public bool InUse;
        public bool Seen;
        public int FingerId;
        public GameObject? Receiver;
        public ScrollRect? Scroll;
        public PointerEvents? Hold;
        public Vector2 PressPosition;
        public Vector2 LastPosition;
        public bool Dragging;
    }

    private static UiState S => EngineContext.Current.Ui;

    internal static void ProcessInput()
    {
        for (var i = 0; i < MaxFingers; i++) S.Fingers[i].Seen = false;
        var count = Input.Input.TouchCount;
        if (!Input.Input.MultiTouchEnabled && count > 1) count = 1;
        for (var i = 0; i < count; i++) HandleTouch(Input.Input.GetTouch(i));
        // A finger that vanished without an end (input reset, focus lost) lets go without a click.
        for (var i = 0; i < MaxFingers; i++)
            if (S.Fingers[i].InUse && !S.Fingers[i].Seen) Release(ref S.Fingers[i], S.Fingers[i].LastPosition, allowClick: false);
        ProcessFocus();
    }

    private static void HandleTouch(Input.Touch touch)
    {
        var slot = FindSlot(touch.FingerId);
        if (touch.Phase == Input.TouchPhase.Began)
        {
            if (slot >= 0) Release(ref S.Fingers[slot], S.Fingers[slot].LastPosition, allowClick: false);
            slot = FreeSlot();
            if (slot < 0) return;
            Press(ref S.Fingers[slot], touch.FingerId, touch.Position);
            S.Fingers[slot].Seen = true;
            return;
        }
        if (slot < 0) return;
        ref var f = ref S.Fingers[slot];
        f.Seen = true;
        switch (touch.Phase)
        {
            case Input.TouchPhase.Moved:
            case Input.TouchPhase.Stationary:
                Drag(ref f, touch.Position);
                break;
            case Input.TouchPhase.Ended:
                Drag(ref f, touch.Position);
                Release(ref f, touch.Position, allowClick: !f.Dragging);
                break;
            default:
                Release(ref f, touch.Position, allowClick: false);
                break;
        }
    }

    private static void Press(ref FingerPress f, int fingerId, Vector2 position)
    {
        var hit = Raycast(position);
        f = new FingerPress
        {
            InUse = true,
            FingerId = fingerId,
            PressPosition = position,
            LastPosition = position,
            Receiver = hit == null ? null : FindReceiver(hit.GameObject),
            Scroll = hit == null ? null : hit.GetComponentInParent<ScrollRect>(),
        };
        if (f.Receiver == null) return;
        f.Hold = f.Receiver.GetComponent<PointerEvents>();
        if (f.Hold != null) f.Hold.PressPosition = f.Hold.PointerPosition = position;
        SendDown(f.Receiver);
    }

    private static void Drag(ref FingerPress f, Vector2 position)
    {
        var scroll = f.Scroll;
        if (scroll != null && scroll.IsActiveAndEnabled)
        {
            if (!f.Dragging && MathF.Abs(position.X - f.PressPosition.X) >= scroll.DragThreshold)
            {
                f.Dragging = true;
                scroll.DragBy(position.X - f.PressPosition.X);
            }
            else if (f.Dragging)
            {
                scroll.DragBy(position.X - f.LastPosition.X);
            }
        }
        f.LastPosition = position;
        if (f.Hold != null) f.Hold.PointerPosition = position;
    }

    private static void Release(ref FingerPress f, Vector2 position, bool allowClick)
    {
        var receiver = f.Receiver;
        f = default;
        if (receiver == null || receiver.IsDestroyed) return;
        SendUp(receiver);
        if (!allowClick) return;
        var button = receiver.GetComponent<Button>();
        if (button == null) return;
        var hit = Raycast(position);
        if (hit != null && FindReceiver(hit.GameObject) == receiver) button.TryClick();
    }

    private static int FindSlot(int fingerId)
    {
        for (var i = 0; i < MaxFingers; i++)
            if (S.Fingers[i].InUse && S.Fingers[i].FingerId == fingerId) return i;
        return -1;
    }

    private static int FreeSlot()
    {
        for (var i = 0; i < MaxFingers; i++)
            if (!S.Fingers[i].InUse) return i;
        return -1;
    }

    /// <summary>Runs UI calls one by one; one that throws is logged and the rest still run.</summary>
    internal static void InvokeAll(List<Action> calls, object owner, string what)
    {
        var count = calls.Count;
        for (var i = 0; i < count && i < calls.Count; i++)
        {
            try { calls[i](); }
            catch (Exception e) { Engine.Report(owner, what, e); }
        }
    }
}
