using System.Reflection;

namespace Parkway.Platform;

/// <summary>Which of FixedUpdate, Update and LateUpdate each behaviour type overrides, found once per type.</summary>
internal static class CallbackTable
{
    private static readonly Dictionary<Type, BehaviourCallbacks> ByType = new();
    private static readonly object Gate = new();

    public static BehaviourCallbacks Of(Type type)
    {
        lock (Gate)
        {
            if (ByType.TryGetValue(type, out var known)) return known;
            var found = BehaviourCallbacks.Known;
            if (Overrides(type, nameof(Behaviour.FixedUpdate))) found |= BehaviourCallbacks.FixedUpdate;
            if (Overrides(type, nameof(Behaviour.Update))) found |= BehaviourCallbacks.Update;
            if (Overrides(type, nameof(Behaviour.LateUpdate))) found |= BehaviourCallbacks.LateUpdate;
            ByType[type] = found;
            return found;
        }
    }

    // An override anywhere between the type and Behaviour counts; a method that merely hides the name does not.
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, declared, null, Type.EmptyTypes, null);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
