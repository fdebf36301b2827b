using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A grenade's explosion: one push and one round of damage by tag at its start, then it removes itself.</summary>
public class explosionForce : Behaviour
{
    /// <summary>Tag of a soldier's hit box.</summary>
    public const string HitBoxTag = "HitBox";
    /// <summary>Tag of the player's body.</summary>
    public const string PlayerTag = "Player";
    /// <summary>Tag of an explosive barrel.</summary>
    public const string BarrelTag = "Barrel";
    /// <summary>Lift of the push, so bodies are thrown up.</summary>
    public const float UpwardsModifier = 3f;
    /// <summary>Push given to the body of each hit box in range.</summary>
    public const float HitBoxPush = 7000f;
    /// <summary>Reach of the hit-box push, m.</summary>
    public const float HitBoxPushRadius = 10f;

    /// <summary>Radius of the blast sphere, m.</summary>
    public float radius = 1f;
    /// <summary>Push given to every physics body in the sphere.</summary>
    public float power = 5f;
    /// <summary>Game seconds until the explosion object goes.</summary>
    public float waitTime = 5f;
    /// <summary>Damage given to each soldier hit box in range.</summary>
    public float damageToEnemy = 25f;
    /// <summary>Damage given to the player in range.</summary>
    public float damageToPlayer = 10f;
    /// <summary>Damage given to each barrel in range.</summary>
    public float explosiveScriptAttachedComponent = 100f;
    /// <summary>The explosion's sound source.</summary>
    public AudioSource? myaudio;
    /// <summary>The explosion sounds picked from.</summary>
    public AudioClip[] explodeSounds = Array.Empty<AudioClip>();
    /// <summary>World rotation (Euler, degrees) the explosion takes at start.</summary>
    public System.Numerics.Vector3 myrotation;

    // Room from the start: a list grown at the first blast allocates in that frame.
    private readonly List<Collider> overlaps = new(32);

    /// <summary>Logged for each hit box damaged.</summary>
    protected virtual string HitBoxLog => "Damage Grenade";
    /// <summary>Logged after a hit box's push, or null for none.</summary>
    protected virtual string? HitBoxSecondLog => null;
    /// <summary>Logged when the player is damaged, or null for none.</summary>
    protected virtual string? PlayerLog => null;

    /// <summary>A reused explosion shows again the parts its last blast hid.</summary>
    protected override void OnEnable()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var part = t.GetChild(i).GameObject;
            if (!part.ActiveSelf && part.GetComponent<HideAfter>() is not null) part.SetActive(true);
        }
    }

    /// <summary>
    /// Goes off once: sound, push, damage to hit boxes, the player and barrels in range, then schedules its end.
    /// </summary>
    protected override void Start()
    {
        Transform.Rotation = MathUtil.FromEuler(myrotation);
        World.Release(GameObject, waitTime);
        PlaySound();
        var centre = Transform.Position;
        Physics.OverlapSphere(centre, radius, overlaps);
        for (var i = 0; i < overlaps.Count; i++)
        {
            var c = overlaps[i];
            if (c.IsDestroyed) continue;
            var go = c.GameObject;
            c.AttachedRigidbody?.AddExplosionForce(power, centre, radius, UpwardsModifier);
            if (go.CompareTag(HitBoxTag))
            {
                go.SendMessageUpwards(MessageNames.Damage, damageToEnemy, SendMessageOptions.DontRequireReceiver);
                Log.Info(HitBoxLog);
                if (HitBoxSecondLog is not null) Log.Info(HitBoxSecondLog);
                c.AttachedRigidbody?.AddExplosionForce(HitBoxPush, centre, HitBoxPushRadius);
            }
            if (go.CompareTag(PlayerTag))
            {
                if (PlayerLog is not null) Log.Info(PlayerLog);
                go.SendMessageUpwards(MessageNames.Damage, damageToPlayer, SendMessageOptions.DontRequireReceiver);
            }
            if (go.CompareTag(BarrelTag))
            {
                Log.Info("Barrel In Range");
                go.SendMessageUpwards(MessageNames.Damage, explosiveScriptAttachedComponent, SendMessageOptions.DontRequireReceiver);
            }
        }
        overlaps.Clear();
    }

    /// <summary>Plays a random explosion sound.</summary>
    protected virtual void PlaySound()
    {
        myaudio = GetComponent<AudioSource>();
        RandomSound.PlayAndSwap(myaudio, explodeSounds, World.Random);
    }
}
