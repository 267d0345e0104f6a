using System.Reflection;

namespace Parkway.Platform;

/// <summary>
/// Binds, on a worker, the operations every behaviour type of the given assemblies could be
/// called by name with (delayed calls, messages), so their first use in play is a look-up.
/// Only speed depends on it: anything it has not reached yet is bound on first use as before.
/// </summary>
public static class OperationWarmup
{
    public static Task Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = Array.FindAll(e.Types, t => t != null)!; }
            foreach (var type in types)
            {
                if (type.IsAbstract || type.ContainsGenericParameters || !type.IsSubclassOf(typeof(Behaviour))) continue;
                try { MethodCache.Prepare(type); }
                catch (Exception e) when (e is TypeLoadException or ArgumentException or MemberAccessException or NotSupportedException)
                {
                    // Bound on first use instead, where a fault is reported as before.
                }
            }
        }
    });
}
