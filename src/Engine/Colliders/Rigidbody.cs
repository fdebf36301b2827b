namespace MissionShooter.Engine;

/// <summary>A body moved by the physics simulation (or kinematic, moved by code).</summary>
public class Rigidbody : Component
{
}
