using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The hit collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body of the hit collider, or null when it has none.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
