/*
 * Writes a tween's current value onto its target, with Apply choosing the writer by Kind. Blends
 * run from the start values that CaptureStart stored, as start + (end - start) * k, so a k above 1
 * overshoots the end. A Value tween matches no case in Apply, because NotifyStep alone hands its
 * number out.
 */
using System.Numerics;
using Parkway.Platform.UI;

namespace Parkway.Platform.Tweening;

public sealed partial class Tween
{
    /// <summary>Puts the value at eased share k (which a spring or back curve may take past 1).</summary>
    private void Apply(float k)
    {
        switch (Kind)
        {
            case TweenKind.Move:
            case TweenKind.MoveLocal:
                ApplyMove(k);
                break;
            case TweenKind.Scale:
                Owner.Transform.LocalScale = Masked(Owner.Transform.LocalScale, k);
                break;
            case TweenKind.ObjectColor:
                ApplyObjectColor(LerpColor(FromColor, ToColor, k), alphaOnly: false);
                break;
            case TweenKind.ObjectAlpha:
                ApplyObjectColor(FromColor.WithAlpha(FromColor.A + (ToValue - FromColor.A) * k), alphaOnly: true);
                break;
            case TweenKind.GraphicColor:
                Graphic!.Color = LerpColor(FromColor, ToColor, k);
                break;
            case TweenKind.GraphicAlpha:
                // Starts from the graphic's present colour, so RGB changes made while the fade
                // runs are kept.
                Graphic!.Color = Graphic.Color.WithAlpha(FromColor.A + (ToValue - FromColor.A) * k);
                break;
        }
    }

    private void ApplyMove(float k)
    {
        var rt = Owner.GetComponent<RectTransform>();
        if (rt != null)
        {
            // Both move kinds land here for a RectTransform; Z is dropped, since an anchored
            // position has only X and Y.
            var v = Masked(new Vector3(rt.AnchoredPosition, 0f), k);
            rt.AnchoredPosition = new Vector2(v.X, v.Y);
        }
        else if (Kind == TweenKind.Move) Owner.Transform.Position = Masked(Owner.Transform.Position, k);
        else Owner.Transform.LocalPosition = Masked(Owner.Transform.LocalPosition, k);
    }

    /// <summary>
    /// Axes the tween doesn't drive keep their current value, so a MoveX and a MoveY can run
    /// together on one object. With From.X 2, To.X 10 and k 1.1, X becomes 10.8.
    /// </summary>
    private Vector3 Masked(Vector3 current, float k)
    {
        var v = From + (To - From) * k;
        return new Vector3(AxisX ? v.X : current.X, AxisY ? v.Y : current.Y, AxisZ ? v.Z : current.Z);
    }

    private void ApplyObjectColor(Color c, bool alphaOnly)
    {
        for (var i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            // The lists were filled when the tween started, so a member may have been destroyed
            // since.
            if (r.IsDestroyed) continue;
            r.SetColor(alphaOnly ? r.Color.WithAlpha(c.A) : c);
        }
        for (var i = 0; i < Lights.Count; i++)
        {
            var l = Lights[i];
            if (!l.IsDestroyed) l.Color = alphaOnly ? l.Color.WithAlpha(c.A) : c;
        }
    }

    private static Color LerpColor(Color a, Color b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);
}
