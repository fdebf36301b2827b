using System.Numerics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Two solid colliders started touching during the last step. Normal points from B towards A.
/// RelativeSpeed is measured from the bodies' velocities before the step, i.e. the closing speed
/// at the moment of impact rather than what the solver left over.
/// </summary>
public readonly record struct CollisionEvent(
    ColliderProxy A, ColliderProxy B, Vector3 Point, Vector3 Normal, float RelativeSpeed);
