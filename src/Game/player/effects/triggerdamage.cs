using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A damage zone (fire, gas): hurts what stays in it while switched on, with particles and a looping sound.</summary>
public sealed class triggerdamage : Behaviour
{
    public const string FleshTag = "flesh";
    public const float ActiveEmission = 10f;

    public float damage = 5f;
    public GameObject? particles;
    public GameObject? bloodparticles;
    public AudioClip? impactsound;
    public AudioSource? myAudioSource;
    public bool setOn = true;

    private readonly List<ParticleSystem> emitters = new();

    protected override void Update()
    {
        if (!setOn) Quiet();
    }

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
