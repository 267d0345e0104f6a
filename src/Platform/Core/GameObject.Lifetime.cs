using System.Numerics;

namespace Parkway.Platform;

public sealed partial class GameObject
{
    /// <summary>Deep-clones a template; references that point inside it point into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent, position, rotation);

    /// <summary>Clones the object that carries a component and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        return (T)ObjectCloner.Counterpart(original, copy);
    }

    /// <summary>Destroys at the end of the frame (after an optional delay in scaled seconds).</summary>
    public static void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed) return;
        Engine.QueueDestroy(go, null, delay);
    }

    public static void Destroy(Component? c, float delay = 0f)
    {
        if (c == null || c.IsDestroyed) return;
        if (c is Transform) throw new InvalidOperationException("A transform goes with its object; destroy the object.");
        Engine.QueueDestroy(null, c, delay);
    }

    /// <summary>Keeps a root object (and its children) alive across every scene change.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Engine.KeepAliveScene) return;
        root.Scene?.RemoveRoot(root);
        root.MoveToScene(Engine.KeepAliveScene);
        Engine.KeepAliveScene.AddRoot(root);
    }
}
