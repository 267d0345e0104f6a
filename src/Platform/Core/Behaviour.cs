using System.Collections;
using Parkway.Platform.Physics;

namespace Parkway.Platform;

/// <summary>
/// A scripted component: Awake, OnEnable, Start, Update, FixedUpdate, LateUpdate, OnDisable,
/// OnDestroy and the trigger callbacks, plus delayed calls by name and timed routines.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;
    internal bool Registered;
    internal BehaviourCallbacks Callbacks;
    private int _activeSlot = -1, _fixedSlot = -1, _updateSlot = -1, _lateSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !Awoken || !GameObject.ActiveInHierarchy || !GameObject.InLoadedScene) return;
            if (value) Engine.EnableBehaviour(this);
            else Engine.DisableBehaviour(this);
        }
    }

    /// <summary>This behaviour's place in the engine's list of the given callback (None: the list of all).</summary>
    internal ref int SlotIn(BehaviourCallbacks kind)
    {
        switch (kind)
        {
            case BehaviourCallbacks.FixedUpdate: return ref _fixedSlot;
            case BehaviourCallbacks.Update: return ref _updateSlot;
            case BehaviourCallbacks.LateUpdate: return ref _lateSlot;
            default: return ref _activeSlot;
        }
    }

    internal void ForgetSlots() => _activeSlot = _fixedSlot = _updateSlot = _lateSlot = -1;

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Calls the named operation of this component after delay scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.Scheduler.Add(this, methodName, delay, -1f);

    /// <summary>Calls the named operation after delay, then every rate seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => Engine.Scheduler.Add(this, methodName, delay, rate);

    public void CancelInvoke(string methodName) => Engine.Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => Engine.Scheduler.Cancel(this, null);
    public bool IsInvoking(string methodName) => Engine.Scheduler.IsPending(this, methodName);

    public Routine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) Engine.Routines.Stop(routine); }
    public void StopAllCoroutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the named operation on every component of this object.</summary>
    public void SendMessage(string methodName, object? arg = null) => GameObject.SendMessage(methodName, arg);
}
