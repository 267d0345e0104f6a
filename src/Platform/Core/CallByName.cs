namespace Parkway.Platform;

/// <summary>An operation found by name, called on a target with an optional argument.</summary>
internal abstract class CallByName
{
    public abstract void Invoke(object target, object? arg);
}
