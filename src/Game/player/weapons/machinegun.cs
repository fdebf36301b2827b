using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The belt-fed heavy gun: keeps its kick while aiming, leaves the crosshair alone, ejects casings,
/// shows the bullets left on its belt, and reloads a short way when the belt is nearly spent.
/// </summary>
public sealed class machinegun : Firearm
{
    public const int BeltLength = 8;
    public const int ShortReloadBelow = 6;
    public const float PutAwayRate = 5f;

    public AnimationClip? reload2Anim;
    public AudioClip? reload2Sound;
    public Template? shell;
    public Transform? shellPosition;
    public GameObject[] beltBullets = Array.Empty<GameObject>();
    private GameObject? nextbullet;

    /// <summary>Unconfigured, the gun deals 50 a ray and starts with its full kick.</summary>
    public machinegun() : base(new FirearmTuning { damage = 50f, kickMax = 0.05f, pitchSpread = 0.2f, reloadTransferAt = 0.35f }) => recoil = 5f;

    protected override bool ManagesCrosshair => false;
    protected override bool AimRemovesRecoil => false;
    protected override float HandlingVolume => 1f;
    protected override bool HidesMagazineOnReload => false;

    protected override float RetractStep(float step, float dt) => PutAwayRate * dt;

    public void doRetract() => PutAway();

    public void doNormal() => Onstart();

    protected override (AnimationClip? Clip, AudioClip? Sound) ReloadChoice() =>
        (currentammo >= 1 && currentammo <= ShortReloadBelow) || ammo < ShortReloadBelow ? (reload2Anim, reload2Sound) : (reloadAnim, reloadSound);

    protected override bool ClickWanted() => input.GetAxisRaw("Fire1") > TriggerThreshold;

    /// <summary>Shows the belt for the bullets in the magazine: all of it above seven, the first n+1 at n of six or fewer.</summary>
    protected override void AfterPose()
    {
        var n = currentammo;
        if (n > BeltLength - 1)
        {
            for (var i = 0; i < beltBullets.Length; i++) beltBullets[i].SetActive(true);
            nextbullet = null;
        }
        else if (n >= 1 && n <= BeltLength - 2)
        {
            for (var i = n + 1; i < beltBullets.Length; i++) beltBullets[i].SetActive(false);
            nextbullet = n < beltBullets.Length ? beltBullets[n] : null;
        }
        else if (n <= 0)
        {
            for (var i = 0; i < beltBullets.Length; i++) beltBullets[i].SetActive(false);
            nextbullet = beltBullets.Length > 0 ? beltBullets[0] : null;
        }
    }

    protected override void BlockedShot()
    {
        if (Exists(nextbullet)) nextbullet.SetActive(true);
    }

    protected override void BeforeShot()
    {
        if (Exists(nextbullet)) nextbullet.SetActive(false);
    }

    protected override void Shoot()
    {
        base.Shoot();
        if (SpentShells.Allowed(inventory)) Effects.Eject(shell, shellPosition, Tuning.shellejectdelay);
    }
}
