using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A clip of its list on every contact while its emitter is silent.</summary>
public sealed class footsounds : Behaviour
{
    public AudioSource? myaudio;
    public AudioClip[] Sounds = Array.Empty<AudioClip>();

    protected override void Start() => myaudio = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (myaudio is not null && !myaudio.IsPlaying) RandomSound.PlayAndSwap(myaudio, Sounds, World.Random);
    }
}
