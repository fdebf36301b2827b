using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A damage zone (fire, gas): hurts what stays in it while switched on, with particles and a looping sound.</summary>
public sealed class triggerdamage : Behaviour
{
    /// <summary>Tag of a body that bleeds in the zone.</summary>
    public const string FleshTag = "flesh";
    /// <summary>Particle rate while something stays in the zone.</summary>
    public const float ActiveEmission = 10f;

    /// <summary>Damage per frame to what stays in the zone.</summary>
    public float damage = 5f;
    /// <summary>Particles shown on a hit thing.</summary>
    public GameObject? particles;
    /// <summary>Particles shown on a hit body.</summary>
    public GameObject? bloodparticles;
    /// <summary>The looping sound while something stays in the zone.</summary>
    public AudioClip? impactsound;
    /// <summary>The source of the sound.</summary>
    public AudioSource? myAudioSource;
    /// <summary>The zone hurts.</summary>
    public bool setOn = true;

    private readonly List<ParticleSystem> emitters = new();

    /// <summary>Goes quiet while switched off.</summary>
    protected override void Update()
    {
        if (!setOn) Quiet();
    }

    /// <summary>Hurts what stays in the zone, with particles and sound.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!setOn)
        {
            Quiet();
            return;
        }
        SetEmission(other.CompareTag(FleshTag) ? bloodparticles : particles, ActiveEmission);
        if (myAudioSource is not null && !myAudioSource.IsPlaying)
        {
            myAudioSource.Clip = impactsound;
            myAudioSource.Loop = true;
            myAudioSource.Volume = 1f;
            myAudioSource.Play();
        }
        other.GameObject.SendMessageUpwards(MessageNames.Damage, damage * Time.DeltaTime, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>Goes quiet when it leaves.</summary>
    protected override void OnTriggerExit(Collider other) => Quiet();

    private void Quiet()
    {
        SetEmission(particles, 0f);
        SetEmission(bloodparticles, 0f);
        myAudioSource?.Stop();
    }

    private void SetEmission(GameObject? root, float rate)
    {
        if (!Exists(root)) return;
        root.GetComponentsInChildren(emitters, includeInactive: true);
        for (var i = 0; i < emitters.Count; i++) emitters[i].EmissionRate = rate;
        emitters.Clear();
    }
}
