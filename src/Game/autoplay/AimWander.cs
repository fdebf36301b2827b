using MissionShooter.Engine;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// The slow drift of a hand's aim about the point it wants: per axis a random walk pulled back to
/// the middle (degrees), with a set typical size and a set time over which it changes.
/// </summary>
public sealed class AimWander
{
    private readonly GameRandom random;
    private readonly float size;
    private readonly float seconds;

    /// <summary>
    /// A wander of typical size <paramref name="sizeDegrees"/> that changes over about <paramref name="seconds"/>.
    /// </summary>
    public AimWander(GameRandom random, float sizeDegrees, float seconds)
    {
        this.random = random;
        size = sizeDegrees;
        this.seconds = MathF.Max(seconds, 1e-3f);
    }

    /// <summary>The current sideways offset of the aim, degrees.</summary>
    public float Yaw { get; private set; }

    /// <summary>The current up-down offset of the aim, degrees.</summary>
    public float Pitch { get; private set; }

    /// <summary>Moves the wander on by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f || size <= 0f) return;
        var pull = MathF.Min(dt / seconds, 1f);
        var kick = size * MathF.Sqrt(2f * pull);
        Yaw += -Yaw * pull + kick * Gaussian();
        Pitch += -Pitch * pull + kick * Gaussian();
    }

    /// <summary>Puts the aim back on the point, for a new mission.</summary>
    public void Reset()
    {
        Yaw = 0f;
        Pitch = 0f;
    }

    private float Gaussian()
    {
        var u1 = MathF.Max(random.Value, 1e-6f);
        var u2 = random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }
}
