using System.Numerics;
using Parkway.Platform.Rendering;
using Parkway.Platform.UI;

namespace Parkway.Platform.Tweening;

/// <summary>
/// One running tween, set up fluently right after it is made:
/// <c>TweenEngine.Scale(go, Vector3.One, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack)</c>.
/// The start value is read when the delay is over. The engine reuses tween objects, so keep a
/// handle only while <see cref="IsAlive"/> holds for the same <see cref="Id"/>.
/// </summary>
public sealed partial class Tween
{

    internal TweenKind Kind;
    internal GameObject Owner = null!;
    internal Graphic? Graphic;
    internal Vector3 From, To;
    internal bool AxisX, AxisY, AxisZ;
    internal Color FromColor, ToColor;
    internal float FromValue, ToValue;
    internal float Duration, DelayLeft, Elapsed;
    internal Ease Curve;
    internal LoopMode Loop;
    internal int CyclesLeft;
    internal bool Returning, Started, Dead;
    internal GameObject? CompleteTarget, UpdateTarget;
    internal string? CompleteName, UpdateName;
    internal Action? CompleteAction;
    internal Action<float>? UpdateAction;
    internal readonly List<MeshRenderer> Renderers = new();
    internal readonly List<Light> Lights = new();

    internal Tween() { }

    /// <summary>Changes every time the object is reused for a new tween.</summary>
    public int Id { get; private set; }
    public GameObject Target => Owner;
    public bool IsAlive => !Dead;
    public float Time => Duration;

    internal void Begin(TweenKind kind, GameObject owner, float time, int id)
    {
        Id = id;
        Kind = kind;
        Owner = owner;
        Duration = MathF.Max(0f, time);
        Curve = Ease.OutExpo;
        AxisX = AxisY = AxisZ = true;
    }

    internal void Clear()
    {
        Kind = default;
        Owner = null!;
        Graphic = null;
        From = To = default;
        FromColor = ToColor = default;
        FromValue = ToValue = 0f;
        Duration = DelayLeft = Elapsed = 0f;
        Loop = LoopMode.None;
        CyclesLeft = 0;
        Returning = Started = Dead = false;
        CompleteTarget = UpdateTarget = null;
        CompleteName = UpdateName = null;
        CompleteAction = null;
        UpdateAction = null;
        Renderers.Clear();
        Lights.Clear();
    }

    public Tween SetDelay(float seconds)
    {
        if (!Started) DelayLeft = MathF.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>To the target and back; count full cycles, -1 for ever. The tween ends on its start value.</summary>
    public Tween SetLoopPingPong(int count = -1)
    {
        Loop = LoopMode.PingPong;
        CyclesLeft = count == 0 ? 1 : count;
        return this;
    }

    public Tween SetLoopNone()
    {
        Loop = LoopMode.None;
        return this;
    }

    /// <summary>When the tween ends, the named operation is sent to every component of target.</summary>
    public Tween SetOnComplete(GameObject target, string operationName)
    {
        CompleteTarget = target;
        CompleteName = operationName;
        return this;
    }

    public Tween SetOnComplete(Action onComplete)
    {
        CompleteAction = onComplete;
        return this;
    }

    /// <summary>Each step sends the named operation the value (value runs) or the eased share (others).</summary>
    public Tween SetOnUpdate(GameObject target, string operationName)
    {
        UpdateTarget = target;
        UpdateName = operationName;
        return this;
    }

    public Tween SetOnUpdate(Action<float> onUpdate)
    {
        UpdateAction = onUpdate;
        return this;
    }

    /// <summary>Stops this tween where it stands, without its completion call.</summary>
    public void Cancel() => Dead = true;

    public override string ToString() => $"{Kind} on {(Owner == null ? "nothing" : Owner.Name)}";
}
