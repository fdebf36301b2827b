using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Knocks on hard contacts: a clip of its list on a collision faster than <see cref="MinSpeed"/> while silent.</summary>
public sealed class ImpactAudio : Behaviour
{
    /// <summary>Collisions slower than this, m/s, make no sound.</summary>
    public const float MinSpeed = 2f;

    /// <summary>The source the knocks play on.</summary>
    public AudioSource? myaudio;
    /// <summary>The knocks picked from.</summary>
    public AudioClip[] impactSounds = Array.Empty<AudioClip>();

    /// <summary>Finds the object's sound source.</summary>
    protected override void Awake() => myaudio = GetComponent<AudioSource>();

    /// <summary>Plays a knock on a hard contact while silent.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed > MinSpeed && myaudio is not null && !myaudio.IsPlaying)
            RandomSound.PlayAndSwap(myaudio, impactSounds, World.Random);
    }
}
