namespace MissionShooter.Engine.Physics;

public enum ColliderShapeKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}
