using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A grenade's explosion: one push and one round of damage by tag at its start, then it removes itself.</summary>
public class explosionForce : Behaviour
{
    public const string HitBoxTag = "HitBox";
    public const string PlayerTag = "Player";
    public const string BarrelTag = "Barrel";
    public const float UpwardsModifier = 3f;
    public const float HitBoxPush = 7000f;
    public const float HitBoxPushRadius = 10f;

    public float radius = 1f;
    public float power = 5f;
    public float waitTime = 5f;
    public float damageToEnemy = 25f;
    public float damageToPlayer = 10f;
    public float explosiveScriptAttachedComponent = 100f;
    public AudioSource? myaudio;
    public AudioClip[] explodeSounds = Array.Empty<AudioClip>();
    public System.Numerics.Vector3 myrotation;

    private readonly List<Collider> overlaps = new();

    protected virtual string HitBoxLog => "Damage Grenade";
    protected virtual string? HitBoxSecondLog => null;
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

    protected virtual void PlaySound()
    {
        myaudio = GetComponent<AudioSource>();
        RandomSound.PlayAndSwap(myaudio, explodeSounds, World.Random);
    }
}
