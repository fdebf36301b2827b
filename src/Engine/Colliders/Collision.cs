using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>What a collision-enter callback receives.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }

    public GameObject GameObject => Collider.GameObject;

    public Vector3 Point { get; init; }

    public Vector3 Normal { get; init; }

    public float RelativeSpeed { get; init; }
}
