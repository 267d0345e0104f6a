using System.Linq.Expressions;
using System.Reflection;

namespace Parkway.Platform.Tweening;

/// <summary>
/// Sends a float to a named operation on every component of an object, like SendMessage but
/// without boxing the value each step. Operations take one float or nothing; look-ups are cached.
/// </summary>
internal static class FloatMessage
{
    private static readonly Dictionary<(Type, string), Action<object, float>?> Cache = new();

    public static void Send(GameObject target, string name, float value)
    {
        var any = false;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var invoker = Find(c.GetType(), name);
            if (invoker == null) continue;
            any = true;
            try { invoker(c, value); }
            catch (Exception e) { Engine.Report(c, name, e); }
        }
        // A step call nobody answers is a wiring slip: say so once, not every frame.
        if (!any && EngineContext.Current.Tweens.WarnedCalls.Add((target, name))) Debug.LogWarning($"Tween step call '{name}' found no receiver on '{target.Name}'.");
    }

    private static Action<object, float>? Find(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out var invoker)) return invoker;
        invoker = Build(type, name);
        Cache[(type, name)] = invoker;
        return invoker;
    }

    private static Action<object, float>? Build(Type type, string name)
    {
        MethodInfo? method = null;
        for (var t = type; t != null && method == null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType == typeof(float)) { method = m; break; }
                if (ps.Length == 0) method ??= m;
            }
        }
        if (method == null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var instance = Expression.Convert(target, method.DeclaringType!);
        Expression call = method.GetParameters().Length == 0 ? Expression.Call(instance, method) : Expression.Call(instance, method, value);
        return Expression.Lambda<Action<object, float>>(call, target, value).Compile();
    }
}
