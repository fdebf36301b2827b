using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The knife shown during a melee swing: answers "melee" by playing its swing, whose event calls
/// <see cref="fireMelee"/> here at the moment the blade crosses the view; that hit is the fire point's.
/// </summary>
public sealed class MeleeKnife : Behaviour
{
    /// <summary>The fire point's ray firer, whose melee ray strikes.</summary>
    public raycastfire? rayfirer;
    /// <summary>The knife's animation player.</summary>
    public Animation? myanimation;
    /// <summary>Source of the swing sound.</summary>
    public AudioSource? myAudioSource;
    /// <summary>The swing.</summary>
    public AudioClip? swingSound;

    /// <summary>Finds the knife's animation player.</summary>
    protected override void Awake() => myanimation = GetComponent<Animation>();

    /// <summary>Plays the swing.</summary>
    public void melee()
    {
        myanimation?.Play();
        if (myAudioSource is null) return;
        myAudioSource.Clip = swingSound;
        myAudioSource.Volume = Store.GetInt(SaveKeys.SfxVolume);
        myAudioSource.Play();
    }

    /// <summary>Strikes with the melee ray; called at the swing's hit moment.</summary>
    public void fireMelee() => rayfirer?.fireMelee();
}
