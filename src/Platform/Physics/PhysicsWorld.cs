using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Parkway.Platform.Physics;

/// <summary>The current context's ground-plane world, as the game and the components reach it.</summary>
public static class PhysicsWorld
{
    private static PhysicsSystem S => EngineContext.Current.Physics;

    /// <summary>Whether ray casts report trigger volumes.</summary>
    public static bool QueriesHitTriggers { get => S.QueriesHitTriggers; set => S.QueriesHitTriggers = value; }
    public static int BodyCount => S.BodyCount;
    public static int ColliderCount => S.ColliderCount;
    internal static World World => S.World;
    /// <summary>Nearest volume along a ray within maxDistance; every layer but the ignore-ray one.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) => S.Raycast(origin, direction, out hit, maxDistance);
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) => S.Raycast(origin, direction, maxDistance);
    /// <summary>Nearest solid volume along a ray: triggers and the volumes of one body (a car looking out of itself) are passed through.</summary>
    public static bool RaycastSolid(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, Rigidbody? ignoredBody) => S.RaycastSolid(origin, direction, out hit, maxDistance, ignoredBody);
    /// <summary>Volumes join (or rebuild) lazily, so size and body set right after AddComponent count.</summary>
    internal static void QueueAttach(Collider c) => S.QueueAttach(c);
    internal static void FlushAttachQueue() => S.FlushAttachQueue();
    /// <summary>
    /// A volume switched off: a static one keeps its body, disabled (a stop line that comes and
    /// goes with the lights would otherwise build a body and a shape each time); one on a rigid
    /// body leaves the world.
    /// </summary>
    internal static void Park(Collider c) => S.Park(c);
    /// <summary>Takes a volume out of the world; its trigger pairs end with a leave.</summary>
    internal static void Detach(Collider c) => S.Detach(c);
    internal static void AddRigidbody(Rigidbody rb) => S.AddRigidbody(rb);
    internal static void RemoveRigidbody(Rigidbody rb) => S.RemoveRigidbody(rb);
}
