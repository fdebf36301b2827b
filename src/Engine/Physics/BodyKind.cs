namespace MissionShooter.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Never moves on its own; scenery.</summary>
    Static,
    /// <summary>Moved by the game only; pushes nothing and is pushed by nothing.</summary>
    Kinematic,
    /// <summary>Fully simulated: gravity, forces and contacts move it.</summary>
    Dynamic,
}
