/*
 * Takes components through waking, enabling, disabling and destruction. Activation runs Awake
 * once, mirrors the active state through OnActivationChanged, then has EnableBehaviour put enabled
 * behaviours into the callback lists that the frame walks read; deactivation reverses the last two
 * steps. Destroy requests wait in _pendingDestroys until EndFrame runs ProcessDestroys. Callbacks
 * can re-enter these methods, so flags such as Awoken and Registered are set before the callback
 * runs, and a callback that throws is reported without stopping the pass.
 */
using Parkway.Platform.Rendering;

namespace Parkway.Platform;

public sealed partial class BehaviourSystem
{
    private struct PendingDestroy
    {
        /// <summary>
        /// ProcessDestroys looks at Object first and at Component only when Object is null.
        /// </summary>
        public GameObject? Object;
        public Component? Component;
        public float Due;
    }

    private readonly List<PendingDestroy> _pendingDestroys = new();

    internal void ActivateTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        ActivateComponents(go);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) ActivateTree(children[i].GameObject);
    }

    internal void ActivateComponents(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            // Checked again for each component, because an Awake or OnEnable earlier in the list
            // may have switched the object off.
            if (!go.ActiveInHierarchy) return;
            ActivateComponent(list[i]);
        }
    }

    internal void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that re-enters activation does not run twice and
            // one that throws is not retried.
            c.Awoken = true;
            if (c is Behaviour awaking)
            {
                try { awaking.Awake(); } catch (Exception e) { Report(c, "Awake", e); }
                // Awake may have switched off or destroyed its own object. Awoken stays set, so a
                // later activation goes straight on to the mirroring below.
                if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed) return;
            }
        }
        // An Awake can wake an object that the scene's own pass reaches later: wake it once.
        if (c.ActivationMirrored) return;
        c.ActivationMirrored = true;
        c.OnActivationChanged(true);
        if (c is Behaviour b && b.Enabled) EnableBehaviour(b);
    }

    internal void DeactivateComponents(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Awoken || c.IsDestroyed || !c.ActivationMirrored) continue;
            c.ActivationMirrored = false;
            if (c is Behaviour b)
            {
                if (b.Registered) DisableBehaviour(b);
                // Runs for disabled behaviours too: DisableBehaviour leaves routines alone, so
                // only deactivation or destruction stops them here.
                _context.Routines.StopAll(b);
            }
            c.OnActivationChanged(false);
        }
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.Registered) return;
        b.Registered = true;
        if (b is MeshRenderer) _context.RenderChanges.VisibilityChanged();
        // None means not looked up yet. CallbackTable.Of sets Known in its result, so a type with
        // no overrides is not looked up again.
        if (b.Callbacks == BehaviourCallbacks.None) b.Callbacks = CallbackTable.Of(b.GetType());
        _active.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) _fixed.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0) _update.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) _late.Add(b);
        // Must stay balanced with DisableBehaviour and StartIn, since a count above zero sends the
        // walks over all active behaviours.
        if (!b.Started) _unstarted++;
        try { b.OnEnable(); } catch (Exception e) { Report(b, "OnEnable", e); }
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        if (b is MeshRenderer) _context.RenderChanges.VisibilityChanged();
        _active.Remove(b);
        _fixed.Remove(b);
        _update.Remove(b);
        _late.Remove(b);
        if (!b.Started) _unstarted--;
        try { b.OnDisable(); } catch (Exception e) { Report(b, "OnDisable", e); }
    }

    /// <summary>
    /// A negative delay counts as zero. At time 10 a delay of 0.5 falls due at the first frame end
    /// where Time.SinceStart has reached 10.5.
    /// </summary>
    internal void QueueDestroy(GameObject? go, Component? c, float delay) =>
        _pendingDestroys.Add(new PendingDestroy { Object = go, Component = c, Due = Time.SinceStart + MathF.Max(0f, delay) });

    private void ProcessDestroys()
    {
        if (_pendingDestroys.Count == 0) return;
        var now = Time.SinceStart;
        // Count is read on each pass, so a destroy queued without delay by an OnDestroy is handled
        // in this same loop. Stepping i back after RemoveAt keeps the entry that slid into the
        // slot from being skipped.
        for (var i = 0; i < _pendingDestroys.Count; i++)
        {
            var p = _pendingDestroys[i];
            if (p.Due > now) continue;
            _pendingDestroys.RemoveAt(i--);
            if (p.Object != null) DestroyNow(p.Object, unloading: false);
            else if (p.Component != null) DestroyComponentNow(p.Component);
        }
    }

    internal void DestroyNow(GameObject go, bool unloading)
    {
        if (go.IsDestroyed) return;
        var children = go.Transform.ChildList;
        // Children go before their parent, last first, so one leaving the list as it detaches does
        // not shift those still to come.
        for (var i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject, unloading);
        if (go.ActiveInHierarchy && go.InLoadedScene) DeactivateComponents(go);
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++) FinishComponent(list[i]);
        go.IsDestroyed = true;
        go.DetachFromParentOrScene();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.GameObject;
        if (c is Behaviour b && b.Registered) DisableBehaviour(b);
        if (c.ActivationMirrored)
        {
            c.ActivationMirrored = false;
            c.OnActivationChanged(false);
        }
        FinishComponent(c);
        go.ComponentList.Remove(c);
        if (c is MeshRenderer) _context.RenderChanges.LayoutChanged();
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            _context.Routines.StopAll(b);
            _context.Scheduler.Cancel(b, null);
            // A component that never woke gets no OnDestroy, but its OnComponentDestroyed hook
            // still runs.
            if (c.Awoken)
            {
                try { b.OnDestroy(); } catch (Exception e) { Report(b, "OnDestroy", e); }
            }
        }
        c.OnComponentDestroyed();
        c.IsDestroyed = true;
    }
}
