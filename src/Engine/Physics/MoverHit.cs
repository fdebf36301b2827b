using System.Numerics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// A collider the mover ran into during one Move. Normal faces the mover; MoveDirection is the
/// normalised direction of the pass that touched it and MoveLength that pass's requested length.
/// </summary>
public readonly record struct MoverHit(
    ColliderProxy Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength);
