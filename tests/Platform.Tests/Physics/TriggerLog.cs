/*
 * Appends trigger callbacks to one list, each stamped with a counter that FixedUpdate raises once
 * per fixed step, so tests can check the order and spacing of enter, stay and exit in steps, not
 * in seconds.
 */
namespace Parkway.Platform.Tests.Physics;

/// <summary>Records trigger events with the fixed step they arrived on.</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<(string Kind, string Other, int Step)> Events = new();
    public int Step;

    protected internal override void FixedUpdate() => Step++;
    protected internal override void OnTriggerEnter(Collider other) => Events.Add(("enter", other.Name, Step));
    protected internal override void OnTriggerStay(Collider other) => Events.Add(("stay", other.Name, Step));
    protected internal override void OnTriggerExit(Collider other) => Events.Add(("exit", other.Name, Step));

    public int Count(string kind) => Events.Count(e => e.Kind == kind);
}
