using System.Linq.Expressions;
using System.Reflection;

namespace Parkway.Platform;

/// <summary>Operations found by name on a component type, compiled once and cached.</summary>
internal static class MethodCache
{
    private static readonly Dictionary<(Type, string), Action<object, object?>?> _cache = new();

    public static Action<object, object?>? Find(Type type, string name)
    {
        if (_cache.TryGetValue((type, name), out var invoker)) return invoker;
        invoker = Build(type, name);
        _cache[(type, name)] = invoker;
        return invoker;
    }

    private static Action<object, object?>? Build(Type type, string name)
    {
        MethodInfo? method = null;
        for (var t = type; t != null && method == null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // Prefer the parameterless form when both exist.
                if (method == null || m.GetParameters().Length == 0) method = m;
            }
        }
        if (method == null) return null;
        return Bound(method) ?? Compiled(method);
    }

    /// <summary>
    /// An open delegate of the declaring type: binding one costs a few hundred bytes, where
    /// compiling an expression costs kilobytes of code, which a first press of START
    /// (several delayed calls firing for the first time) would pay in one frame.
    /// </summary>
    private static Action<object, object?>? Bound(MethodInfo method)
    {
        var owner = method.DeclaringType;
        if (owner == null || owner.IsValueType || method.ReturnType != typeof(void) || owner.ContainsGenericParameters) return null;
        var ps = method.GetParameters();
        Type callType, delegateType;
        if (ps.Length == 0)
        {
            delegateType = typeof(Action<>).MakeGenericType(owner);
            callType = typeof(PlainCall<>).MakeGenericType(owner);
        }
        else
        {
            var pt = ps[0].ParameterType;
            if (pt.IsByRef || pt.IsPointer || pt.IsByRefLike) return null;
            delegateType = typeof(Action<,>).MakeGenericType(owner, pt);
            callType = typeof(ArgumentCall<,>).MakeGenericType(owner, pt);
        }
        var call = (CallByName)Activator.CreateInstance(callType, method.CreateDelegate(delegateType))!;
        return call.Invoke;
    }

    private static Action<object, object?> Compiled(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var instance = Expression.Convert(target, method.DeclaringType!);
        var ps = method.GetParameters();
        Expression call;
        if (ps.Length == 0)
        {
            call = Expression.Call(instance, method);
        }
        else
        {
            var pt = ps[0].ParameterType;
            Expression value = Expression.Condition(
                Expression.TypeIs(arg, pt),
                Expression.Convert(arg, pt),
                Expression.Default(pt));
            call = Expression.Call(instance, method, value);
        }
        return Expression.Lambda<Action<object, object?>>(call, target, arg).Compile();
    }
}
