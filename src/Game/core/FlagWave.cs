using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>Swings a flag's cloth about its hoist, a slow breeze over game time.</summary>
public sealed class FlagWave : Behaviour
{
    /// <summary>Largest swing either way, degrees.</summary>
    public float swingDegrees = 14f;
    /// <summary>Swings per second of game time.</summary>
    public float swingsPerSecond = 0.35f;

    private float phase;

    /// <summary>Starts each flag at a random phase so they do not swing together.</summary>
    protected override void Start() => phase = World.Random.Range(0f, MathF.Tau);

    /// <summary>Turns the cloth to this frame's swing.</summary>
    protected override void Update()
    {
        phase += Time.DeltaTime * swingsPerSecond * MathF.Tau;
        var yaw = MathF.Sin(phase) * swingDegrees + MathF.Sin(phase * 2.3f) * swingDegrees * 0.3f;
        Transform.LocalRotation = MathUtil.FromEuler(0f, yaw, 0f);
    }
}
