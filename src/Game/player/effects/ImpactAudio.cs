using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Knocks on hard contacts: a clip of its list on a collision faster than <see cref="MinSpeed"/> while silent.</summary>
public sealed class ImpactAudio : Behaviour
{
    public const float MinSpeed = 2f;

    public AudioSource? myaudio;
    public AudioClip[] impactSounds = Array.Empty<AudioClip>();

    protected override void Awake() => myaudio = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed > MinSpeed && myaudio is not null && !myaudio.IsPlaying)
            RandomSound.PlayAndSwap(myaudio, impactSounds, World.Random);
    }
}
