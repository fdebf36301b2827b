using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// Emits particles from its object's position into a cone around its forward axis and moves them in
/// world space on game time (a time scale of 0 freezes them). The pool holds at most
/// <see cref="MaxParticles"/>: emission beyond it is dropped. It grows by doubling up to that cap as
/// emission first needs room, so a short burst spawned per shot costs what it uses; once grown
/// nothing is allocated.
/// Renderers draw each live particle as a camera-facing square of its current size and colour.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Pool cap of a new system.</summary>
    public const int DefaultMaxParticles = 256;
    private const float Gravity = -9.81f;

    private const int FirstPoolSize = 8;

    private Particle[] particles = Array.Empty<Particle>();
    private int maxParticles = DefaultMaxParticles;
    private float emitDebt;

    /// <summary>Largest size of the pool; changing it drops the live particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var size = Math.Max(1, value);
            if (size == maxParticles) return;
            maxParticles = size;
            if (particles.Length > size) particles = new Particle[size];
            Count = 0;
        }
    }

    /// <summary>Particles per second while playing; 0 turns continuous emission off (<see cref="Emit"/> still works).</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Metres per second along the emission direction.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Edge length of the drawn square, metres.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Colour of each particle at emission.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiple of world gravity (9.81 m/s² down) applied to the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Half-angle of the emission cone around the object's forward axis, degrees (0 = a straight jet, 180 = every direction).</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>When set, alpha falls linearly to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Starts continuous emission when the object wakes.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Continuous emission is running; live particles move whether or not it is.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive.</summary>
    public int Count { get; private set; }

    /// <summary>The live particles, valid until the next update or emission.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Starts continuous emission at <see cref="EmissionRate"/>.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops continuous emission; particles already out live their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emitDebt = 0f;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => Count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once (as many as the pool has room for).</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        Reserve(Math.Min(Count + n, maxParticles));
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var random = World.Random;
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        for (var i = 0; i < n && Count < particles.Length; i++)
        {
            // Uniform over the spherical cap: cos(theta) uniform in [cosMax, 1].
            var cosTheta = 1f - random.Value * (1f - cosMax);
            var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
            var phi = random.Value * MathF.Tau;
            var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
            ref var p = ref particles[Count++];
            p.Position = origin;
            p.Velocity = Vector3.Transform(local, rotation) * StartSpeed;
            p.Age = 0f;
            p.Lifetime = StartLifetime;
            p.StartSize = StartSize;
            p.StartColor = StartColor;
        }
    }

    /// <summary>Grows the pool now to hold <paramref name="needed"/> particles (at most <see cref="MaxParticles"/>), so emitting that many later allocates nothing.</summary>
    public void Reserve(int needed)
    {
        if (needed <= particles.Length) return;
        var size = Math.Min(maxParticles, Math.Max(needed, Math.Max(FirstPoolSize, particles.Length * 2)));
        var grown = new Particle[size];
        Array.Copy(particles, grown, Count);
        particles = grown;
    }

    /// <summary>Current drawn size of a particle.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeFactor - 1f) * MathUtil.Clamp01(p.NormalizedAge));

    /// <summary>Current drawn colour of a particle.</summary>
    public Color ColorOf(in Particle p) =>
        FadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - MathUtil.Clamp01(p.NormalizedAge))) : p.StartColor;

    /// <summary>Starts continuous emission when <see cref="PlayOnAwake"/> is set.</summary>
    protected internal override void Awake()
    {
        if (PlayOnAwake) IsPlaying = true;
    }

    /// <summary>Emits and moves the particles by the frame's game time.</summary>
    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances emission and motion by <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0f, Gravity * GravityModifier * dt, 0f);
        var i = 0;
        while (i < Count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--Count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (!IsPlaying || EmissionRate <= 0f) return;
        emitDebt += EmissionRate * dt;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
    }
}
