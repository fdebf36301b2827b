using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The knife shown during a melee swing: answers "melee" by playing its swing, whose event calls
/// <see cref="fireMelee"/> here at the moment the blade crosses the view; that hit is the fire point's.
/// </summary>
public sealed class MeleeKnife : Behaviour
{
    public raycastfire? rayfirer;
    public Animation? myanimation;
    public AudioSource? myAudioSource;
    public AudioClip? swingSound;

    protected override void Awake() => myanimation = GetComponent<Animation>();

    public void melee()
    {
        myanimation?.Play();
        if (myAudioSource is null) return;
        myAudioSource.Clip = swingSound;
        myAudioSource.Volume = Store.GetInt(SaveKeys.SfxVolume);
        myAudioSource.Play();
    }

    public void fireMelee() => rayfirer?.fireMelee();
}
