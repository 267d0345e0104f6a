/*
 * Carries a tween through time. TweenSystem.Update calls Step, which works off the delay, captures
 * the start value once, then turns elapsed time into an eased share for Apply and NotifyStep.
 * Finish applies the last share, marks the tween Dead and makes the completion calls. Dead tweens
 * keep their data until Compact clears and pools them after the pass.
 */
using System.Numerics;
using Parkway.Platform.Rendering;
using Parkway.Platform.UI;

namespace Parkway.Platform.Tweening;

public sealed partial class Tween
{
    private const int MaxLegsPerStep = 64;

    /// <summary>Advances by scaled time; stands still while the object is inactive.</summary>
    internal void Step(float dt)
    {
        if (Dead) return;
        if (!GameObject.Exists(Owner) || (Graphic != null && Graphic.IsDestroyed))
        {
            Dead = true;
            return;
        }
        if (!Owner.ActiveInHierarchy) return;
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f) return;
            // Time beyond the delay counts towards the tween: 0.1 left and a dt of 0.25 give a
            // first step of 0.15.
            dt = -DelayLeft;
            DelayLeft = 0f;
        }
        if (!Started)
        {
            Started = true;
            CaptureStart();
        }
        Elapsed += dt;
        var legs = 0;
        // One long frame can cover several legs: with Duration 1 and Elapsed 2.5, an endless loop
        // goes out and back, then stands at 0.5 of the next outward leg.
        while (Elapsed >= Duration && legs++ < MaxLegsPerStep)
        {
            // A zero duration ends here even when looping, as subtracting it would never use up
            // Elapsed.
            if (Loop == LoopMode.None || Duration <= 0f)
            {
                Finish(1f);
                return;
            }
            Elapsed -= Duration;
            if (!Returning)
            {
                Returning = true;
                continue;
            }
            Returning = false;
            // A cycle is counted only after its return leg; -1 fails the first test and so loops
            // for ever.
            if (CyclesLeft > 0 && --CyclesLeft == 0)
            {
                Finish(0f);
                return;
            }
        }
        // The failing check also increments legs, so it passes 64 only when the cap stopped the
        // loop with time left over. Dropping that time keeps share below 1.
        if (legs > MaxLegsPerStep) Elapsed = 0f;
        var share = Duration <= 0f ? 1f : Elapsed / Duration;
        var k = EaseCurves.Evaluate(Curve, Returning ? 1f - share : share);
        Apply(k);
        NotifyStep(k);
    }

    private void Finish(float k)
    {
        Apply(k);
        NotifyStep(k);
        // Set before the completion calls, so IsTweening no longer counts this tween when they
        // run.
        Dead = true;
        if (CompleteAction != null)
        {
            try { CompleteAction(); }
            catch (Exception e) { Engine.Report(Owner, "tween completion", e); }
        }
        if (CompleteName != null && GameObject.Exists(CompleteTarget))
        {
            try { CompleteTarget!.SendMessage(CompleteName); }
            catch (Exception e) { Engine.Report(CompleteTarget, CompleteName, e); }
        }
    }

    private void NotifyStep(float k)
    {
        if (UpdateAction == null && UpdateName == null) return;
        var value = Kind == TweenKind.Value ? FromValue + (ToValue - FromValue) * k : k;
        if (UpdateAction != null)
        {
            try { UpdateAction(value); }
            catch (Exception e) { Engine.Report(Owner, "tween step", e); }
        }
        if (UpdateName != null && GameObject.Exists(UpdateTarget)) FloatMessage.Send(UpdateTarget!, UpdateName, value);
    }

    private void CaptureStart()
    {
        switch (Kind)
        {
            case TweenKind.Move:
            case TweenKind.MoveLocal:
                var rt = Owner.GetComponent<RectTransform>();
                From = rt != null ? new Vector3(rt.AnchoredPosition, 0f)
                    : Kind == TweenKind.Move ? Owner.Transform.Position : Owner.Transform.LocalPosition;
                break;
            case TweenKind.Scale:
                From = Owner.Transform.LocalScale;
                break;
            case TweenKind.ObjectColor:
            case TweenKind.ObjectAlpha:
                Owner.GetComponentsInChildren(Renderers, includeInactive: true);
                Owner.GetComponentsInChildren(Lights, includeInactive: true);
                // One start colour serves the whole group: the first renderer's, else the first
                // light's, else white.
                FromColor = Renderers.Count > 0 ? Renderers[0].Color : Lights.Count > 0 ? Lights[0].Color : Color.White;
                break;
            case TweenKind.GraphicColor:
            case TweenKind.GraphicAlpha:
                FromColor = Graphic!.Color;
                break;
        }
    }
}
