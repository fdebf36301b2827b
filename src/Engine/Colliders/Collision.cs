using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>What a collision-enter callback receives.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The contact normal, pointing away from the other collider.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Closing speed of the two bodies at the contact, metres per second; hard hits are fast.</summary>
    public float RelativeSpeed { get; init; }
}
