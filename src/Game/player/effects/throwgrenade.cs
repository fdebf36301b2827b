using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Player.Effects;

/// <summary>The grenade-throwing arm: spends a grenade (the inventory publishes the count), plays the throw and launches the grenade after a delay.</summary>
public sealed class throwgrenade : Behaviour
{
    /// <summary>Name of the player's object.</summary>
    public const string PlayerObjectName = "playerController";
    /// <summary>The throw clip's name.</summary>
    public const string ThrowClip = "throwAnim";
    /// <summary>Share of the throw force that goes up.</summary>
    public const float UpwardShare = 0.25f;

    /// <summary>Force of the throw.</summary>
    public float throwforce = 400f;
    /// <summary>Game seconds into the throw before the grenade leaves the hand.</summary>
    public float ejectdelay = 1f;
    /// <summary>The grenade thrown.</summary>
    public Template? projectile;
    /// <summary>Played at the throw.</summary>
    public AudioClip? throwSound;
    /// <summary>The source of the throw sound.</summary>
    public AudioSource? myAudioSource;
    /// <summary>The player's object.</summary>
    public GameObject? player;
    /// <summary>The player's weapon selector, which counts the grenades.</summary>
    public weaponselector? inventory;
    /// <summary>The arm's animation player.</summary>
    public Animation? myanimation;

    private GameTimer launch;
    private GameObject? thrown;
    private bool pushPending;

    /// <summary>Finds the arm's animation player.</summary>
    protected override void Awake() => myanimation = GetComponent<Animation>();

    /// <summary>Throws a grenade if one is left and the arm is free: one fewer in the store and the inventory, the throw sound and clip, the launch after the delay.</summary>
    public void throwstuff()
    {
        if (!Exists(player)) player = World.Find(PlayerObjectName);
        if (inventory is null && Exists(player)) inventory = player.GetComponent<weaponselector>();
        if (inventory is null || (myanimation?.IsPlaying ?? false) || inventory.grenade < 1) return;

        var left = Store.GetInt(SaveKeys.GrenadeCount) - 1;
        Store.SetInt(SaveKeys.GrenadeCount, left);
        inventory.grenade = left;
        launch.Start(Time, ejectdelay);
        if (myAudioSource is not null)
        {
            myAudioSource.Clip = throwSound;
            myAudioSource.Pitch = 0.9f + 0.1f * World.Random.Value;
            myAudioSource.Play();
        }
        myanimation?.Play(ThrowClip);
    }

    /// <summary>Launches the grenade when the throw's delay is up, and pushes it off a frame later.</summary>
    protected override void Update()
    {
        if (pushPending && Exists(thrown))
        {
            pushPending = false;
            thrown.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * UpwardShare, throwforce));
        }
        else pushPending = false;
        if (!launch.Ended(Time)) return;
        launch.Stop();
        if (projectile is null) return;
        thrown = World.Spawn(projectile, Transform.Position, Transform.Rotation);
        if (thrown.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        SoundController.instance?.playFromPool(AudioType.Grenade);
        pushPending = true;
    }

    /// <summary>A throw under way ends with the arm, as it always has.</summary>
    protected override void OnDisable()
    {
        launch.Stop();
        pushPending = false;
    }
}
