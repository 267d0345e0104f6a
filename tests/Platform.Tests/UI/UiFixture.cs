/*
 * Builds the scenes and pointer input that the UI tests share. NewEngineWithCanvas has to come
 * first, since it starts the engine and sets the window size; the other helpers then add objects
 * to that running engine. Pointer helpers set the state and run one frame, so their effects can be
 * checked as soon as they return.
 */
using GameInput = Parkway.Platform.Input.Input;
namespace Parkway.Platform.Tests.UI;

/// <summary>A blank engine at the reference resolution, with helpers to lay out and press UI.</summary>
internal static class UiFixture
{
    public const float Dt = 1f / 60f;

    public static Canvas NewEngineWithCanvas(int width = 1920, int height = 1080, int sortingOrder = 0)
    {
        EngineContext.Start();
        GameInput.SetScreenSize(width, height);
        return AddCanvas("Canvas", sortingOrder);
    }

    /// <summary>
    /// Makes a root canvas. To nest it, a test sets its parent afterwards.
    /// </summary>
    public static Canvas AddCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image with a bottom-left pivot at (x, y), in reference pixels.</summary>
    public static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Each click adds the button's name to the caller's list, so one list can serve several
    /// buttons and show their order.
    /// </summary>
    public static Button ButtonAt(string name, Transform parent, float x, float y, float w, float h, List<string> clicks)
    {
        var b = Box(name, parent, x, y, w, h).AddComponent<Button>();
        b.OnClick.Add(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Leaves the pointer down, so later frames count as a hold or drag until Release.
    /// </summary>
    public static void Press(Vector2 at)
    {
        GameInput.SetPointer(at, true);
        Engine.Frame(Dt);
    }

    public static void Release(Vector2 at)
    {
        GameInput.SetPointer(at, false);
        Engine.Frame(Dt);
    }

    public static void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }
}
