using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Emits one burst from the emitter on its object when it first runs (a pooled copy again on each spawn): impact dust, blood, blast debris.</summary>
public sealed class ParticleBurst : Behaviour
{
    /// <summary>Particles emitted.</summary>
    public int count = 12;

    /// <summary>Makes room for the burst while the copy is made, not when it first goes off.</summary>
    protected override void Awake() => GetComponent<ParticleSystem>()?.Reserve(count);

    /// <summary>Emits the burst once; a copy taken back early from its pool starts without the last burst's leftovers.</summary>
    protected override void Start()
    {
        var system = GetComponent<ParticleSystem>();
        if (system is null) return;
        system.Clear();
        system.Emit(count);
    }
}
