using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player;

public sealed partial class playercontroller
{
    /// <summary>Tag of a weapon pickup.</summary>
    public const string PickUpWeaponTag = "PickUpWeapon";
    /// <summary>Volume of the hurt sound while effects are on.</summary>
    public const float HurtVolume = 0.02f;

    private readonly HitCue painCue = new(PainFlashSeconds);


    /// <summary>Deals damage to the player; death is seen by the next per-frame update, so hit points may go negative.</summary>
    public void Damage(float damage)
    {
        var look = Exists(recoilCamera?.GameObject) ? recoilCamera!.GameObject.GetComponent<camerarotate>() : null;
        InGameProperties.Instance?.IndicatorArrow(lastBulletHit);
        PainFlash();
        // The kick is the same for every hit: the soldiers' damage is sized for the player's large
        // hit points, and a kick that grew with it would pin the view to the sky.
        if (damage > 0f) look?.GameObject.SendMessage(MessageNames.Recoil, Tuning.hitkick, SendMessageOptions.DontRequireReceiver);
        if (!(myAudioSource?.IsPlaying ?? false) && hitpoints >= 0f) PlayHurtSound();
        hitpoints -= damage;
    }

    /// <summary>Picks any clip but the one in entry 0, then swaps it there, so one clip never plays twice running.</summary>
    private void PlayHurtSound()
    {
        if (myAudioSource2 is null || hurtsounds.Length < 2) return;
        var k = World.Random.Range(1, hurtsounds.Length);
        var clip = hurtsounds[k];
        myAudioSource2.Clip = clip;
        myAudioSource2.Pitch = 0.9f + 0.1f * World.Random.Value;
        myAudioSource2.Volume = Store.GetInt(SaveKeys.SfxVolume) == 1 ? HurtVolume : 0f;
        myAudioSource2.Play();
        hurtsounds[k] = hurtsounds[0];
        hurtsounds[0] = clip;
    }

    /// <summary>Shows the overlay from the next frame for two seconds; overlapping hits are not merged.</summary>
    public void PainFlash()
    {
        if (GameObject.ActiveInHierarchy) painCue.Hit(Time);
    }

    /// <summary>Drops the pending hits of the pain flash, whose schedule stops while the body is inactive.</summary>
    protected override void OnDisable() => painCue.Clear();

    /// <summary>Adds <see cref="HealthPickupAmount"/> health, held to full.</summary>
    public void HealthPickup()
    {
        hitpoints += HealthPickupAmount;
        if (hitpoints >= maxhitpoints) hitpoints = maxhitpoints;
        Log.Info("Current Health " + hitpoints.ToString(CultureInfo.InvariantCulture));
    }

    private void Die()
    {
        // The mission follows the published death to its defeat, before the body goes.
        playerDead = true;
        World.Destroy(GameObject);
        if (Deadplayer is not null) Instantiate(Deadplayer, Transform.Position, Transform.Rotation);
        Log.Info("PlayerDead");
        if (Store.GetString(SaveKeys.Mode) == GameMode.BombDefuse.Value)
        {
            var bomb = World.FindObjectOfType<IDefusalBomb>();
            if (bomb is not null) bomb.isDiffuse = false;
        }
    }

    /// <summary>Offers the weapon of a pickup in reach.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PickUpWeaponTag)) return;
        var pickup = other.GameObject.GetComponent<TriggerWeapon>();
        if (pickup is null) return;
        pickupWeapon = other.GameObject;
        pickupWeapon_index = pickup.weaponNumber;
        if (Exists(pickupHand)) pickupHand.SetActive(true);
        Invoke(MessageNames.PickUpHandOff, pickup.DestoryTime);
    }

    /// <summary>Hides the pick-up hand when the pickup goes out of reach.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PickUpWeaponTag) && Exists(pickupHand)) pickupHand.SetActive(false);
    }

    /// <summary>Takes the offered weapon.</summary>
    public void weaponPickUp()
    {
        inventory?.SwitchWeapon(pickupWeapon_index);
        if (Exists(pickupWeapon)) World.Destroy(pickupWeapon);
        if (Exists(pickupHand)) pickupHand.SetActive(false);
    }

    /// <summary>Hides the pick-up hand.</summary>
    public void pickUpHandOff()
    {
        if (Exists(pickupHand)) pickupHand.SetActive(false);
    }
}
