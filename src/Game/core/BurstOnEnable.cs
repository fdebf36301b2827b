using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>Emits a burst from its particle system each time its object is shown (impacts, pickups, explosions).</summary>
public sealed class BurstOnEnable : Behaviour
{
    /// <summary>The particle system that emits.</summary>
    public ParticleSystem? particles;
    /// <summary>Particles per burst.</summary>
    public int count = 24;

    /// <summary>Makes room for the burst while the copy is made, not when it first goes off.</summary>
    protected override void Awake()
    {
        if (Exists(particles)) particles.Reserve(count);
    }

    /// <summary>
    /// Emits a fresh burst: what an earlier burst left when its object was hidden mid-flight (a pooled
    /// pickup's sparkle) is dropped, not shown again. A copy woken only to wait in its pool emits nothing.
    /// </summary>
    protected override void OnEnable()
    {
        if (!Exists(particles) || World.IsPrewarming) return;
        particles.Clear();
        particles.Emit(count);
    }
}
