namespace MissionShooter.Engine.Physics;

/// <summary>How an amount passed to the AddForce family is interpreted.</summary>
public enum ForceMode
{
    /// <summary>Newtons (or newton-metres), spread over the next step; mass matters.</summary>
    Force,
    /// <summary>Newton-seconds, applied at once; mass matters.</summary>
    Impulse,
    /// <summary>A change of velocity applied at once; mass is ignored.</summary>
    VelocityChange,
    /// <summary>An acceleration spread over the next step; mass is ignored.</summary>
    Acceleration,
}
