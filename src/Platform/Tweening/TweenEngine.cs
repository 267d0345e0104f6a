using System.Numerics;
using Parkway.Platform.UI;

namespace Parkway.Platform.Tweening;

/// <summary>
/// Tweens of position, scale, colour and plain values on scaled time, run after the frame's
/// delayed calls and routines and before LateUpdate. Default curve: ease-out-expo. A tween on
/// an inactive object stands still and goes on when it is active again; one on a destroyed
/// object is dropped without its completion call. Moves of an object with a RectTransform
/// move its AnchoredPosition (local and world alike).
/// </summary>
public static class TweenEngine
{
    private static TweenSystem Tweens => EngineContext.Current.Tweens;

    /// <summary>Tweens still under way.</summary>
    public static int RunningCount => Tweens.RunningCount;
    public static bool IsTweening(GameObject go) => Tweens.IsTweening(go);
    /// <summary>Stops every tween on the object, without completion calls.</summary>
    public static void Cancel(GameObject go) => Tweens.Cancel(go);
    /// <summary>Stops the oldest tween on the object; false when it had none.</summary>
    public static bool CancelFirst(GameObject go) => Tweens.CancelFirst(go);
    public static void CancelAll() => Tweens.CancelAll();

    public static Tween Move(GameObject go, Vector3 to, float time) => Vector(TweenKind.Move, go, to, time, true, true, true);
    public static Tween MoveX(GameObject go, float x, float time) => Vector(TweenKind.Move, go, new Vector3(x, 0f, 0f), time, true, false, false);
    public static Tween MoveY(GameObject go, float y, float time) => Vector(TweenKind.Move, go, new Vector3(0f, y, 0f), time, false, true, false);
    public static Tween MoveZ(GameObject go, float z, float time) => Vector(TweenKind.Move, go, new Vector3(0f, 0f, z), time, false, false, true);

    public static Tween MoveLocal(GameObject go, Vector3 to, float time) => Vector(TweenKind.MoveLocal, go, to, time, true, true, true);
    public static Tween MoveLocalX(GameObject go, float x, float time) => Vector(TweenKind.MoveLocal, go, new Vector3(x, 0f, 0f), time, true, false, false);
    public static Tween MoveLocalY(GameObject go, float y, float time) => Vector(TweenKind.MoveLocal, go, new Vector3(0f, y, 0f), time, false, true, false);
    public static Tween MoveLocalZ(GameObject go, float z, float time) => Vector(TweenKind.MoveLocal, go, new Vector3(0f, 0f, z), time, false, false, true);

    /// <summary>Local scale to an absolute value.</summary>
    public static Tween Scale(GameObject go, Vector3 to, float time) => Vector(TweenKind.Scale, go, to, time, true, true, true);
    public static Tween ScaleX(GameObject go, float x, float time) => Vector(TweenKind.Scale, go, new Vector3(x, 0f, 0f), time, true, false, false);
    public static Tween ScaleY(GameObject go, float y, float time) => Vector(TweenKind.Scale, go, new Vector3(0f, y, 0f), time, false, true, false);
    /// <summary>x and y of the local scale to absolute values; z stays as it is.</summary>
    public static Tween ScaleXY(GameObject go, float x, float y, float time) => Vector(TweenKind.Scale, go, new Vector3(x, y, 0f), time, true, true, false);

    /// <summary>The colour of every mesh renderer and light on the object and its children (UI graphics are left alone).</summary>
    public static Tween Color(GameObject go, Color to, float time)
    {
        var t = Tweens.Make(TweenKind.ObjectColor, go, time);
        t.ToColor = to;
        return t;
    }

    /// <summary>Only the alpha of the object's and its children's renderers and lights.</summary>
    public static Tween Alpha(GameObject go, float to, float time)
    {
        var t = Tweens.Make(TweenKind.ObjectAlpha, go, time);
        t.ToValue = to;
        return t;
    }

    /// <summary>The colour of a UI image, text or raw image.</summary>
    public static Tween Color(Graphic graphic, Color to, float time)
    {
        var t = Tweens.Make(TweenKind.GraphicColor, graphic?.GameObject, time);
        t.Graphic = graphic;
        t.ToColor = to;
        return t;
    }

    public static Tween Alpha(Graphic graphic, float to, float time)
    {
        var t = Tweens.Make(TweenKind.GraphicAlpha, graphic?.GameObject, time);
        t.Graphic = graphic;
        t.ToValue = to;
        return t;
    }

    /// <summary>A number run from one value to another; it stands still while owner is inactive.</summary>
    public static Tween Value(GameObject owner, float from, float to, float time)
    {
        var t = Tweens.Make(TweenKind.Value, owner, time);
        t.FromValue = from;
        t.ToValue = to;
        return t;
    }

    private static Tween Vector(TweenKind kind, GameObject go, Vector3 to, float time, bool x, bool y, bool z)
    {
        var t = Tweens.Make(kind, go, time);
        t.To = to;
        t.AxisX = x;
        t.AxisY = y;
        t.AxisZ = z;
        return t;
    }
}
