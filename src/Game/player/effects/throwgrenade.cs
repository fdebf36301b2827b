using System.Collections;
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Player.Effects;

/// <summary>The grenade-throwing arm: spends a grenade, plays the throw and launches the grenade after a delay.</summary>
public sealed class throwgrenade : Behaviour
{
    public const string PlayerObjectName = "playerController";
    public const string ThrowClip = "throwAnim";
    public const float UpwardShare = 0.25f;

    public float throwforce = 400f;
    public float ejectdelay = 1f;
    public Template? projectile;
    public AudioClip? throwSound;
    public AudioSource? myAudioSource;
    public GameObject? player;
    public weaponselector? inventory;
    public Animation? myanimation;

    protected override void Awake() => myanimation = GetComponent<Animation>();

    public void throwstuff()
    {
        if (!Exists(player)) player = World.Find(PlayerObjectName);
        if (inventory is null && Exists(player)) inventory = player.GetComponent<weaponselector>();
        if (inventory is null || (myanimation?.IsPlaying ?? false) || inventory.grenade < 1) return;

        var left = Store.GetInt(SaveKeys.GrenadeCount) - 1;
        Store.SetInt(SaveKeys.GrenadeCount, left);
        inventory.grenade = left;
        StartCoroutine(Release(ejectdelay));
        if (myAudioSource is not null)
        {
            myAudioSource.Clip = throwSound;
            myAudioSource.Pitch = 0.9f + 0.1f * World.Random.Value;
            myAudioSource.Play();
        }
        myanimation?.Play(ThrowClip);

        var manager = GameManager.Instance;
        if (manager is null) return;
        if (Exists(manager.grenadeCount)) manager.grenadeCount.Text = left.ToString(CultureInfo.InvariantCulture);
        if (inventory.grenade == 0 && Exists(manager.throwGrenadeButton)) manager.throwGrenadeButton.Interactable = false;
    }

    private IEnumerator Release(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (projectile is null) yield break;
        var copy = Instantiate(projectile, Transform.Position, Transform.Rotation);
        SoundController.instance?.playFromPool(AudioType.Grenade);
        yield return null;
        if (!Exists(copy)) yield break;
        copy.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * UpwardShare, throwforce));
    }
}
