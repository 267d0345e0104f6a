/*
 * Copies an object tree and turns references into the source tree towards the copy. CopyTree first
 * builds the objects and records each source object, transform and live component with its copy in
 * a map. Remap then goes through the fields of the copied components; it needs the complete map,
 * because a field may point to something copied later. After that Clone sets scene, parent, pose
 * and active flags, and activates the copy last. Counterpart finds a component's copy by position,
 * which works because CopyTree keeps the order.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Parkway.Platform;

/// <summary>Deep copy of an object tree with references into the tree remapped to the copy.</summary>
internal static class ObjectCloner
{
    /// <summary>
    /// The result of FieldsOf for each component type, so reflection reads a type once and not on
    /// each clone.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        // Keys are compared by reference, so a type with its own Equals cannot make two different
        // components share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        copy.Name = original.Name + "(Clone)";
        // Transforms are left out: CopyTree has already set their local values and their parents
        // inside the copy.
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) Remap(c, map);

        copy.Scene = parent != null ? parent.GameObject.Scene : Engine.CreationScene;
        // CopyTree makes its objects without a scene, so the whole tree gets one here, before
        // anything asks InLoadedScene.
        copy.MoveToScene(copy.Scene);
        if (parent != null) copy.Transform.SetParentRaw(parent);
        else copy.Scene.AddRoot(copy);

        // Comes after parenting. With no position given, a root copy takes the original's
        // Position, since the copied local values were relative to the original's parent. Under a
        // new parent the copy keeps those local values instead. Rotation follows the same rule.
        if (position.HasValue) copy.Transform.Position = position.Value;
        else if (parent == null) copy.Transform.Position = original.Transform.Position;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        else if (parent == null) copy.Transform.Rotation = original.Transform.Rotation;

        // CopyTree sets only the own switches, while the cached flags still hold their initial
        // true. They must be worked out before the next line reads them, or a copy of a
        // switched-off object would be activated.
        InitialiseFlags(copy);
        // Last, so that callbacks see remapped fields, the final pose and the right scene.
        if (copy.ActiveInHierarchy && copy.InLoadedScene) Engine.ActivateTree(copy);
        return copy;
    }

    /// <summary>The copy's component that matches one of the cloned object's own components.</summary>
    public static Component Counterpart(Component original, GameObject copy)
    {
        // The copy skips destroyed components, so count live ones only.
        var source = original.GameObject.ComponentList;
        // For a source list of Transform, a destroyed A, B and C, looking for C counts Transform
        // and B. That gives index 2, and the copy holds Transform, B, C.
        var index = 0;
        for (var i = 0; i < source.Count && source[i] != original; i++)
            if (!source[i].IsDestroyed) index++;
        return copy.ComponentList[index];
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        // Unregistered, so the half-built copy is in no scene's root list and nothing can activate
        // it yet.
        var dst = new GameObject(src.Name, register: false) { Tag = src.Tag, Layer = src.Layer };
        dst.SetActiveSelfRaw(src.ActiveSelf);
        map[src] = dst;
        // Recorded here because the loop below skips transforms; the constructor has already made
        // the copy's own.
        map[src.Transform] = dst.Transform;
        var t = src.Transform;
        dst.Transform.SetLocalRaw(t.LocalPosition, t.LocalRotation, t.LocalScale);
        for (var i = 0; i < src.ComponentList.Count; i++)
        {
            var c = src.ComponentList[i];
            if (c is Transform || c.IsDestroyed) continue;
            var clone = c.CloneShallow();
            clone.Attach(dst);
            // The source may have been woken, started and registered long ago. The clone must
            // begin its life afresh, so these marks are cleared before activation.
            clone.IsDestroyed = false;
            clone.Awoken = false;
            clone.ActivationMirrored = false;
            if (clone is Behaviour b)
            {
                b.Started = false;
                b.Registered = false;
                b.ForgetSlots();
            }
            dst.ComponentList.Add(clone);
            map[c] = clone;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            // The recursion shares one map, so a component in one branch can later be pointed to
            // its neighbour's copy in another.
            var childCopy = CopyTree(t.GetChild(i).GameObject, map);
            childCopy.Transform.SetParentRaw(dst.Transform);
        }
        return dst;
    }

    private static void InitialiseFlags(GameObject go)
    {
        // Parent before children, since each flag is worked out from the parent's. For the top of
        // the copy that is the parent passed to Clone, if any.
        go.RecomputeActiveFlag();
        for (var i = 0; i < go.Transform.ChildCount; i++) InitialiseFlags(go.Transform.GetChild(i).GameObject);
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            if (value is GameObject or Component)
            {
                // Something outside the cloned tree is not in the map, so the field keeps pointing
                // to the same object as the original's does.
                if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
            }
            else if (value is Array arr)
            {
                // Copied even if no element is remapped, so a write to the clone's array does not
                // change the original's. Elements not in the map are carried over as they are.
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // A new list of the same type with the same items, for the same reason as the
                // array; only then are mapped elements replaced.
                var copy = (IList)Activator.CreateInstance(value.GetType(), list)!;
                for (var i = 0; i < copy.Count; i++)
                {
                    var e = copy[i];
                    if (e != null && map.TryGetValue(e, out var m)) copy[i] = m;
                }
                f.SetValue(c, copy);
            }
            else if (IsKeyedCollection(value.GetType()))
            {
                f.SetValue(c, CopyKeyedCollection(value));
            }
        }
    }

    /// <summary>A new dictionary or set with the same items and the same comparer.</summary>
    private static object CopyKeyedCollection(object source)
    {
        var type = source.GetType();
        var args = type.GetGenericArguments();
        // Picks the constructor that takes items and a comparer: Dictionary wants an IDictionary,
        // HashSet an IEnumerable. For Dictionary<string, int> that is IDictionary<string, int>
        // with IEqualityComparer<string>; args[0] is the key type, or the element type of a set.
        var items = type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? typeof(IDictionary<,>).MakeGenericType(args)
            : typeof(IEnumerable<>).MakeGenericType(args);
        var comparerType = typeof(IEqualityComparer<>).MakeGenericType(args[0]);
        // Carried over so that look-ups in the copy match as before, for example when keys ignore
        // case.
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        return type.GetConstructor(new[] { items, comparerType })!.Invoke(new[] { source, comparer });
    }

    /// <summary>Fields that can hold scene references or per-instance collections.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var result = new List<FieldInfo>();
        // Climbs one class at a time, as reflection on a derived type does not return the private
        // fields of its bases. Stopping at Behaviour or Component keeps their own fields out of
        // the remapping.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                var perInstance = ft.IsArray || IsList(ft) || IsKeyedCollection(ft);
                // A readonly array or collection is still taken, because its contents can change
                // and the clone needs its own.
                if (f.IsInitOnly && !perInstance) continue;
                // A field declared as object is kept because it may hold any of these; Remap
                // decides by the value it finds at run time.
                if (typeof(GameObject).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft) || perInstance || ft == typeof(object))
                    result.Add(f);
            }
        }
        cached = result.ToArray();
        FieldCache[type] = cached;
        return cached;
    }

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Matches the exact generic definitions only, as CopyKeyedCollection looks up the constructors
    /// of these two types.
    /// </summary>
    private static bool IsKeyedCollection(Type t) =>
        t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(Dictionary<,>) || t.GetGenericTypeDefinition() == typeof(HashSet<>));
}
