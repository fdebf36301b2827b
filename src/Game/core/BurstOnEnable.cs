using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>Emits a burst from its particle system each time its object is shown (impacts, pickups, explosions).</summary>
public sealed class BurstOnEnable : Behaviour
{
    public ParticleSystem? particles;
    public int count = 24;

    protected override void OnEnable()
    {
        if (Exists(particles)) particles.Emit(count);
    }
}
