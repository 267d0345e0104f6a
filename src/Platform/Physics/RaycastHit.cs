/*
 * Carries a ray cast's result; Transform and Rigidbody are read through Collider at each access,
 * null when it is.
 */
using System.Numerics;

namespace Parkway.Platform.Physics;

/// <summary>The nearest thing a ray cast met.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public float Distance;
    public Vector3 Normal;
    public Collider? Collider;

    public readonly Transform? Transform => Collider?.Transform;
    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
