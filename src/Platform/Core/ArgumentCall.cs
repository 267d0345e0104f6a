namespace Parkway.Platform;

/// <summary>A one-parameter operation; an argument of another type passes the parameter's default.</summary>
internal sealed class ArgumentCall<T, TArg> : CallByName
{
    private readonly Action<T, TArg> _call;

    public ArgumentCall(Action<T, TArg> call) => _call = call;

    public override void Invoke(object target, object? arg) => _call((T)target, arg is TArg a ? a : default!);
}
