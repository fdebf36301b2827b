using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// The soldier's gun: hit-scan bullets with a pooled tracer. A bullet that strikes a collider whose
/// tag differs from <see cref="FriendlyTag"/>: when the struck object is the player, the direct damage
/// call; then the bullet's node is published as the last bullet that hit; then the damage message
/// goes to the struck object (no receiver required). Each shot plays at <see cref="Volume"/> when
/// sound effects are on, at 0 when off.
/// </summary>
public sealed class EnemyGun : Behaviour
{
    private EnemyDirector director = null!;
    private ISoldierGameHooks hooks = NullSoldierGameHooks.Instance;

    /// <summary>Where bullets leave and tracers start; the gun's own position when not set.</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>Hit points a bullet takes from what it strikes.</summary>
    public float Damage { get; set; } = 3f;

    /// <summary>Longest shot, m.</summary>
    public float Range { get; set; } = 60f;

    /// <summary>Volume of a shot's sound while sound effects are on.</summary>
    public float Volume { get; set; } = 0.8f;

    /// <summary>Seconds a tracer is shown at most.</summary>
    public float TracerTime { get; set; } = 0.3f;

    /// <summary>Colliders with this tag (the soldiers' own hit boxes) stop bullets but take nothing.</summary>
    public string FriendlyTag { get; set; } = HitBox.HitBoxTag;

    /// <summary>The message a struck object receives with the damage.</summary>
    public string DamageMessage { get; set; } = SoldierMessages.Damage;

    /// <summary>Other soldiers hear a shot this far, m; 0 for silence.</summary>
    public float NoiseRadius { get; set; } = 20f;

    /// <summary>Where the shot sounds play; the object's own source when not set.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>The sound of one shot.</summary>
    public AudioClip? FireSound { get; set; }

    /// <summary>Bullets fired since the soldier spawned.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Game time of the last shot or strike; the animation's recoil reads it.</summary>
    public float LastKickAt { get; private set; } = -1000f;

    /// <summary>Strength of the last kick (1 for a shot or a strike); the recoil animation reads it.</summary>
    public float LastKick { get; private set; }

    /// <summary>World position of the muzzle.</summary>
    public Vector3 MuzzlePosition => Muzzle?.Position ?? Transform.Position;

    /// <summary>Finds the director, the game hooks and the object's audio source.</summary>
    protected override void Awake()
    {
        director = EnemyDirector.For(World);
        hooks = director.Hooks;
        Source ??= GetComponent<AudioSource>();
    }

    /// <summary>Takes damage, range, volume and tracer time from the soldier's weapon tuning.</summary>
    public void Configure(WeaponTuning tuning)
    {
        Damage = tuning.Damage;
        Range = tuning.Range;
        Volume = tuning.Volume;
        TracerTime = tuning.TracerTime;
    }

    /// <summary>Starts a recoil of <paramref name="amount"/> now, for the animation to show.</summary>
    public void Kick(float amount)
    {
        LastKickAt = Time.Time;
        LastKick = amount;
    }

    /// <summary>Fires one bullet at <paramref name="aimPoint"/> within a cone of <paramref name="spread"/> degrees; true when it struck a collider.</summary>
    public bool Fire(Vector3 aimPoint, float spread)
    {
        if (!IsActiveAndEnabled) return false;
        var origin = MuzzlePosition;
        var direction = SpreadDirection(MathUtil.NormalizeSafe(aimPoint - origin), spread);
        if (direction == Vector3.Zero) return false;
        ShotsFired++;
        Kick(1f);
        PlaySound();
        if (NoiseRadius > 0f) director.ReportNoise(origin, NoiseRadius);
        var bullet = director.Bullets.Take();
        var struck = Physics.Raycast(origin, direction, out var hit, Range, director.Layers.BulletMask);
        bullet.Show(origin, struck ? hit.Point : origin + direction * Range, TracerTime);
        if (!struck) return false;
        var target = hit.Collider.GameObject;
        if (target.Tag == FriendlyTag) return true;
        var onPlayer = hooks.IsPlayer(target);
        if (onPlayer) hooks.DamagePlayer(target, Damage);
        else director.Marks.Place(hit.Point, hit.Normal);
        hooks.PublishLastBullet(bullet.Transform);
        target.SendMessage(DamageMessage, Damage, SendMessageOptions.DontRequireReceiver);
        return true;
    }

    private void PlaySound()
    {
        if (Source is null || FireSound is null) return;
        Source.Volume = hooks.IsSfxOn ? Volume : 0f;
        Source.PlayOneShot(FireSound);
    }

    private Vector3 SpreadDirection(Vector3 forward, float spread)
    {
        if (forward == Vector3.Zero || spread <= 0f) return forward;
        var random = World.Random;
        var angle = spread * MathUtil.Deg2Rad * MathF.Sqrt(random.Value);
        var around = random.Value * MathF.Tau;
        var side = MathF.Abs(forward.Y) < 0.95f ? Vector3.Cross(Vector3.UnitY, forward) : Vector3.UnitX;
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(forward, side);
        var offset = side * MathF.Cos(around) + up * MathF.Sin(around);
        return Vector3.Normalize(forward * MathF.Cos(angle) + offset * MathF.Sin(angle));
    }
}
