using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Plays one clip of its list when it first runs.</summary>
public sealed class playrandomsound : Behaviour
{
    public AudioSource? myaudio;
    public AudioClip[] Sounds = Array.Empty<AudioClip>();

    protected override void Start()
    {
        myaudio = GetComponent<AudioSource>();
        RandomSound.PlayAndSwap(myaudio, Sounds, World.Random);
    }
}
