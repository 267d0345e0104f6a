namespace Parkway.Platform;

/// <summary>A parameterless operation, bound once per type as an open delegate.</summary>
internal sealed class PlainCall<T> : CallByName
{
    private readonly Action<T> _call;

    public PlainCall(Action<T> call) => _call = call;

    public override void Invoke(object target, object? arg) => _call((T)target);
}
