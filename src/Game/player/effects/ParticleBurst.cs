using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>
/// Emits one burst from the emitter on its object in its first frame: impact dust, blood, blast debris.
/// A pooled copy bursts again in its first frame after each spawn.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    public int count = 12;

    private bool burst;

    protected override void OnEnable() => burst = false;

    protected override void Update()
    {
        if (burst) return;
        burst = true;
        GetComponent<ParticleSystem>()?.Emit(count);
    }
}
