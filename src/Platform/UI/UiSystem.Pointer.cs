using System.Numerics;

namespace Parkway.Platform.UI;

public static partial class UiSystem
{

    /// <summary>The topmost active, enabled pointer target under a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPosition)
    {
        CollectDrawList(S.HitList);
        for (var i = S.HitList.Count - 1; i >= 0; i--)
        {
            var item = S.HitList[i];
            if (item.Graphic.RaycastTarget && item.Rect.Contains(screenPosition)) return item.Graphic;
        }
        return null;
    }

    /// <summary>True when a pointer target of some canvas lies under the point (cameras ignore such drags).</summary>
    public static bool IsOverUi(Vector2 screenPosition) => Raycast(screenPosition) != null;

    /// <summary>The hit object or its nearest ancestor that handles presses, up to its canvas.</summary>
    private static GameObject? FindReceiver(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (HandlesPointer(go)) return go;
            if (go.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    private static bool HandlesPointer(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed && list[i] is IPointerDownHandler or IPointerUpHandler) return true;
        return false;
    }

    private static void SendDown(GameObject receiver)
    {
        var list = receiver.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsDestroyed || list[i] is not IPointerDownHandler h) continue;
            try { h.OnPointerDown(); }
            catch (Exception e) { Engine.Report(list[i], "OnPointerDown", e); }
        }
    }

    private static void SendUp(GameObject receiver)
    {
        var list = receiver.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsDestroyed || list[i] is not IPointerUpHandler h) continue;
            try { h.OnPointerUp(); }
            catch (Exception e) { Engine.Report(list[i], "OnPointerUp", e); }
        }
    }
}
