namespace MissionShooter.Packages.EnemyAI;

/// <summary>Every tuning value of one kind of soldier; defaults per kind in <see cref="For"/>.</summary>
public sealed record SoldierTuning
{
    /// <summary>Which kind of soldier this is.</summary>
    public SoldierKind Kind { get; init; } = SoldierKind.A;

    /// <summary>Hit points.</summary>
    public float Health { get; init; } = 100f;

    /// <summary>Armour points, spent before health.</summary>
    public float Shield { get; init; }

    /// <summary>Share of each hit that armour takes while it lasts, 0 to 1.</summary>
    public float ShieldAbsorb { get; init; } = 0.6f;

    /// <summary>Body scale; the heavy soldier is bigger.</summary>
    public float BodyScale { get; init; } = 1f;

    /// <summary>Speeds, turning, gravity, patrol waits and dodges.</summary>
    public MovementTuning Movement { get; init; } = new();

    /// <summary>Sight and hearing.</summary>
    public SensesTuning Senses { get; init; } = new();

    /// <summary>Damage, range, bursts, spread and melee of the soldier's weapon.</summary>
    public WeaponTuning Weapon { get; init; } = new();

    /// <summary>How grenades are thrown.</summary>
    public GrenadeTuning Grenade { get; init; } = new();

    /// <summary>When to take cover and flank, and the call-out.</summary>
    public TacticsTuning Tactics { get; init; } = new();

    /// <summary>The quick, accurate soldier.</summary>
    public static readonly SoldierTuning Rifleman = new();

    /// <summary>The heavy soldier: more health and armour, slower, harder-hitting.</summary>
    public static readonly SoldierTuning Heavy = new()
    {
        Kind = SoldierKind.B,
        Health = 180f,
        Shield = 60f,
        BodyScale = 1.12f,
        Movement = new MovementTuning { WalkSpeed = 1.2f, RunSpeed = 3f, StrafeSpeed = 1.4f, TurnRate = 220f, DodgeChance = 0.2f },
        Senses = new SensesTuning { ReactionTime = 0.8f },
        Weapon = new WeaponTuning
        {
            Damage = 6f, BurstSize = 2, ShotInterval = 0.2f, BurstInterval = 1.6f, WideSpread = 8f, TightSpread = 1.8f,
            EngageRange = 16f, MeleeDamage = 14f, CoverInterval = 9f,
        },
        Grenade = new GrenadeTuning { Count = 3, ChancePerSecond = 0.12f, Damage = 55f },
    };

    /// <summary>The tuning of <paramref name="kind"/>.</summary>
    public static SoldierTuning For(SoldierKind kind) => kind == SoldierKind.B ? Heavy : Rifleman;
}
