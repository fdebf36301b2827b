using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>A collider the character mover touched during a move.</summary>
public sealed class ControllerColliderHit
{
    /// <summary>The collider touched.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The touched collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The rigid body of the touched collider, or null when it has none (walls, ground).</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the capsule touched it, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the touch, pointing at the capsule.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Direction of the move that touched it.</summary>
    public Vector3 MoveDirection { get; internal set; }

    /// <summary>Length of that move, metres.</summary>
    public float MoveLength { get; internal set; }
}
