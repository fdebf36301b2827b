using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>Emits a burst from its particle system each time its object is shown (impacts, pickups, explosions).</summary>
public sealed class BurstOnEnable : Behaviour
{
    /// <summary>The particle system that emits.</summary>
    public ParticleSystem? particles;
    /// <summary>Particles per burst.</summary>
    public int count = 24;

    /// <summary>Emits the burst.</summary>
    protected override void OnEnable()
    {
        if (Exists(particles)) particles.Emit(count);
    }
}
