using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    /// <summary>Where it is in the world.</summary>
    public Vector3 Position;
    /// <summary>Metres per second in the world; the system's gravity modifier bends it.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds of game time since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    /// <summary>Edge length of its square at emission, metres.</summary>
    public float StartSize;
    /// <summary>Colour at emission, before fading.</summary>
    public Color StartColor;

    /// <summary>0 at emission, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
