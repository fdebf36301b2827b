using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>A collider the character mover touched during a move.</summary>
public sealed class ControllerColliderHit
{
    public Collider Collider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    public Vector3 MoveDirection { get; internal set; }

    public float MoveLength { get; internal set; }
}
