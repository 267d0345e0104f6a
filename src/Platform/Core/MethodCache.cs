using System.Linq.Expressions;
using System.Reflection;

namespace Parkway.Platform;

/// <summary>Operations found by name on a component type, compiled once and cached.</summary>
internal static class MethodCache
{
    private static readonly Dictionary<(Type, string), Action<object, object?>?> Cache = new();

    private static readonly HashSet<Type> Prepared = new();
    private static readonly object Gate = new();

    public static Action<object, object?>? Find(Type type, string name)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((type, name), out var known)) return known;
        }
        return Add(type, name, Build(type, name));
    }

    /// <summary>
    /// Binds every operation a behaviour type could be called by name with (its own and its
    /// base types' methods below <see cref="Behaviour"/> with at most one parameter). The host does this off the main thread at boot, so the first delayed call or
    /// message of each name costs nothing in play: a light's first change minutes in would
    /// otherwise read the whole type there and then.
    /// </summary>
    public static void Prepare(Type type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        lock (Gate)
        {
            if (!Prepared.Add(type)) return;
        }
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(declared))
            {
                if (m.IsSpecialName || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                bool known;
                lock (Gate) known = Cache.ContainsKey((type, m.Name));
                if (!known) Add(type, m.Name, Build(type, m.Name));
            }
    }

    // Built outside the lock, so a long build never holds up a look-up; the first one in wins.
    private static Action<object, object?>? Add(Type type, string name, Action<object, object?>? invoker)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((type, name), out var known)) return known;
            Cache[(type, name)] = invoker;
            return invoker;
        }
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
