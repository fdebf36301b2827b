using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// A soldier's health and armour, its damage intake and its death.
///
/// Intake: armour takes its share of each hit while it lasts, health the rest; the health bar shows the
/// new fill for 3 s of game time. At 0 health the death hook runs, once, in this order:
/// (1) stop if this component is already disabled; (2) count the kill; (3) ragdoll: every listed body
/// turns dynamic, every listed collider is enabled and re-tagged "Untagged"; (4) death sound;
/// (5) the soldier's root node leaves the game's active list; (6) next enemy; (7) kill counter;
/// (8) aim, animation and gun components are disabled, then this one; (9) release of the next wave;
/// (10) the package's own: the health bar hides, movement and thinking stop. The ragdoll lies for
/// <see cref="SoldierCorpse.LieTime"/> seconds, then sinks away (<see cref="SoldierCorpse"/>).
/// </summary>
public sealed class SoldierHealth : Behaviour
{
    /// <summary>Seconds of game time the bar shows after a hit.</summary>
    public const float BarShowTime = 3f;

    private ISoldierGameHooks hooks = NullSoldierGameHooks.Instance;

    /// <summary>Full health, which the bar's fill is measured against.</summary>
    public float TotalHealth { get; set; } = 100f;

    /// <summary>Hit points left; 0 is death.</summary>
    public float Health { get; set; } = 100f;

    /// <summary>Armour points left; spent before health.</summary>
    public float Shield { get; set; }

    /// <summary>Share of each hit that armour takes while it lasts.</summary>
    public float ShieldAbsorb { get; set; } = 0.6f;

    /// <summary>Bodies that turn dynamic at death.</summary>
    public List<Rigidbody> RagdollBodies { get; } = new(12);

    /// <summary>Colliders enabled and untagged at death, so the ragdoll lands and takes no more damage.</summary>
    public List<Collider> RagdollColliders { get; } = new(12);

    /// <summary>The aim component switched off at death.</summary>
    public Behaviour? AimRotation { get; set; }

    /// <summary>The animation component switched off at death.</summary>
    public Behaviour? Animation { get; set; }

    /// <summary>The gun component switched off at death.</summary>
    public Behaviour? Gun { get; set; }

    /// <summary>The bar shown after each hit and hidden at death.</summary>
    public SoldierHealthBar? HealthBar { get; set; }

    /// <summary>Switched on at death: the body lies for a while, then sinks away.</summary>
    public SoldierCorpse? Corpse { get; set; }

    /// <summary>Told of every hit so the soldier reacts.</summary>
    public SoldierBrain? Brain { get; set; }

    /// <summary>The soldier's root node, handed to the game when it dies; this object when not set.</summary>
    public GameObject? Root { get; set; }

    /// <summary>True once the death hook has started.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Number of times the death hook ran to its end; 1 for a dead soldier.</summary>
    public int Deaths { get; private set; }

    /// <summary>Finds the game hooks.</summary>
    protected override void Awake() => hooks = EnemyDirector.For(World).Hooks;

    /// <summary>Takes a hit of <paramref name="damage"/> hit points (already multiplied by the part).</summary>
    public void ApplyDamage(float damage, HitBox? part = null)
    {
        if (!Enabled || IsDead || !(damage > 0f)) return;
        var absorbed = Shield > 0f ? MathF.Min(Shield, damage * ShieldAbsorb) : 0f;
        Shield -= absorbed;
        Health -= damage - absorbed;
        if (HealthBar is not null) HealthBar.Show(TotalHealth > 0f ? Health / TotalHealth : 0f, BarShowTime);
        Brain?.OnDamaged(damage, part);
        if (Health <= 0f) Die();
    }

    /// <summary>The death hook; see the type's summary for its steps.</summary>
    public void Die()
    {
        if (!Enabled) return;
        IsDead = true;
        hooks.CountKill();
        for (var i = 0; i < RagdollBodies.Count; i++)
            if (Exists(RagdollBodies[i])) RagdollBodies[i].IsKinematic = false;
        for (var i = 0; i < RagdollColliders.Count; i++)
        {
            var c = RagdollColliders[i];
            if (!Exists(c)) continue;
            c.Enabled = true;
            c.GameObject.Tag = GameObject.Untagged;
        }

        hooks.PlayDeathSound();
        hooks.RemoveFromActiveList(Root ?? GameObject);
        hooks.NextEnemy();
        hooks.KillCounter();
        if (Exists(AimRotation)) AimRotation.Enabled = false;
        if (Exists(Animation)) Animation.Enabled = false;
        if (Exists(Gun)) Gun.Enabled = false;
        Enabled = false;
        hooks.ReleaseNextWave();
        HealthBar?.Hide();
        Brain?.OnDied();
        if (Exists(Corpse)) Corpse.Enabled = true;
        Deaths++;
    }
}
