using MissionShooter.Engine;
using MissionShooter.Engine.Physics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// A body part's collider (tagged "HitBox") that passes damage, multiplied, to the soldier's health.
/// A part whose object name contains "Head" is a head: multiplier 100.
///
/// <see cref="DamageByPlayer"/>, the player's hit-scan fire, in order: record the damage of this frame;
/// on a head: head-shot effect at this part's pose, head-shot sound, the text and "+1" routines run on
/// this part's object, diamond drop with this part's node, head-shot count; then the damage goes to
/// health. The "Damage" message (grenades, barrels, and the hit-scan's own message) records and
/// delivers only. A part with no health, or of a soldier already dead, ignores all damage, with one
/// exception: the hit-scan sends its "Damage" message just before <see cref="DamageByPlayer"/> with the
/// same amount, so a ray whose message reached this part while the soldier lived still counts as the
/// player's head shot once, even when that message (here or on a part above) killed him.
/// </summary>
public sealed class HitBox : Behaviour
{
    /// <summary>Tag of every soldier hit box; bullets and blasts of soldiers spare colliders that carry it.</summary>
    public const string HitBoxTag = "HitBox";
    /// <summary>Damage multiplier of a head.</summary>
    public const float HeadMultiplier = 100f;

    private ISoldierGameHooks hooks = NullSoldierGameHooks.Instance;
    private float damageThisFrame;
    private int damageFrame = -1;
    private int messageFrame = -1;
    private float messageDamage;

    /// <summary>Damage on this part is multiplied by this before it reaches health.</summary>
    public float Multiplier { get; set; } = 1f;

    /// <summary>True for the head part (its object name contains "Head"); a player hit here is a head shot.</summary>
    public bool IsHead { get; private set; }

    /// <summary>The soldier's health; found among the ancestors when not set.</summary>
    public SoldierHealth? Health { get; set; }

    /// <summary>This part's own physics body.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>Damage (after the multiplier) taken during the current frame.</summary>
    public float DamageThisFrame => damageFrame == Time.FrameCount ? damageThisFrame : 0f;

    /// <summary>Makes a "Head" part a head, and finds the part's body and the soldier's health.</summary>
    protected override void Awake()
    {
        hooks = EnemyDirector.For(World).Hooks;
        if (GameObject.Name.Contains("Head", StringComparison.Ordinal))
        {
            Multiplier = HeadMultiplier;
            IsHead = true;
        }

        Body = GetComponent<Rigidbody>();
        Health ??= GetComponentInParent<SoldierHealth>();
    }

    /// <summary>Damage from the player's hit-scan fire; on a head also the head-shot effect, sound, texts, diamond drop and count.</summary>
    public void DamageByPlayer(float damage)
    {
        var followsMessage = messageFrame == Time.FrameCount && messageDamage == damage;
        messageFrame = -1;
        if (!Accepts() && !followsMessage) return;
        var d = damage * Multiplier;
        Record(d);
        if (IsHead)
        {
            hooks.SpawnHeadshotEffect(Transform.Position, Transform.Rotation);
            hooks.PlayHeadshotSound();
            var text = hooks.HeadshotTextRoutine();
            if (text is not null) StartCoroutine(text);
            var plusOne = hooks.PlusOneRoutine();
            if (plusOne is not null) StartCoroutine(plusOne);
            hooks.DropDiamond(Transform);
            hooks.CountHeadshot();
        }

        Health!.ApplyDamage(d, this);
    }

    /// <summary>Answers the "Damage" message.</summary>
    public void Damage(float damage)
    {
        if (!Accepts()) return;
        messageFrame = Time.FrameCount;
        messageDamage = damage;
        var d = damage * Multiplier;
        Record(d);
        Health!.ApplyDamage(d, this);
    }

    /// <summary>Answers the "Damage" message that also pushes the part.</summary>
    public void Damage(DamageWithForce hit)
    {
        Damage(hit.Damage);
        if (Body is not null && !Body.IsKinematic) Body.AddForce(hit.Direction * hit.Force, ForceMode.Impulse);
    }

    private bool Accepts() => Exists(Health) && Health.Enabled;

    private void Record(float d)
    {
        var frame = Time.FrameCount;
        if (damageFrame != frame)
        {
            damageFrame = frame;
            damageThisFrame = 0f;
        }

        damageThisFrame += d;
    }
}
