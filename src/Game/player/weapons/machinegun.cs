using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The belt-fed heavy gun: keeps its kick while aiming, leaves the crosshair alone, ejects casings,
/// shows the bullets left on its belt, and reloads a short way when the belt is nearly spent.
/// </summary>
public sealed class machinegun : Firearm
{
    /// <summary>Rounds shown on the belt.</summary>
    public const int BeltLength = 8;
    /// <summary>With this few rounds left (magazine or reserve), the short reload plays.</summary>
    public const int ShortReloadBelow = 6;
    /// <summary>Speed of the put-away pose, units per game second.</summary>
    public const float PutAwayRate = 5f;

    /// <summary>The short reload clip.</summary>
    public AnimationClip? reload2Anim;
    /// <summary>The short reload sound.</summary>
    public AudioClip? reload2Sound;
    /// <summary>The casing thrown per shot.</summary>
    public Template? shell;
    /// <summary>The ejection port.</summary>
    public Transform? shellPosition;
    /// <summary>The belt's round models, shown as the magazine empties.</summary>
    public GameObject[] beltBullets = Array.Empty<GameObject>();
    private GameObject? nextbullet;

    /// <summary>Unconfigured, the gun deals 50 a ray and starts with its full kick.</summary>
    public machinegun() : base(new FirearmTuning { damage = 50f, kickMax = 0.05f, pitchSpread = 0.2f, reloadTransferAt = 0.35f }) => recoil = 5f;

    /// <summary>The machine gun leaves the crosshair alone.</summary>
    protected override bool ManagesCrosshair => false;
    /// <summary>The machine gun kicks while aiming too.</summary>
    protected override bool AimRemovesRecoil => false;
    /// <summary>Volume of the ready, reload and empty sounds.</summary>
    protected override float HandlingVolume => 1f;
    /// <summary>The belt stays shown through a reload.</summary>
    protected override bool HidesMagazineOnReload => false;

    /// <summary>The put-away pose moves at <see cref="PutAwayRate"/>.</summary>
    protected override float RetractStep(float step, float dt) => PutAwayRate * dt;

    /// <summary>Puts the gun away (message target).</summary>
    public void doRetract() => PutAway();

    /// <summary>Brings the gun back up (message target).</summary>
    public void doNormal() => Onstart();

    /// <inheritdoc/>
    protected override IEnumerable<AnimationClip?> PlayedClips() => base.PlayedClips().Append(reload2Anim);

    /// <summary>The short reload when few rounds are left, else the full one.</summary>
    protected override (AnimationClip? Clip, AudioClip? Sound) ReloadChoice() =>
        (currentammo >= 1 && currentammo <= ShortReloadBelow) || ammo < ShortReloadBelow ? (reload2Anim, reload2Sound) : (reloadAnim, reloadSound);

    /// <summary>Only the analogue trigger clicks.</summary>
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

    /// <summary>Shows the round about to be fed while a clip holds the shot back.</summary>
    protected override void BlockedShot()
    {
        if (Exists(nextbullet)) nextbullet.SetActive(true);
    }

    /// <summary>Hides the round about to be fed as it is fired.</summary>
    protected override void BeforeShot()
    {
        if (Exists(nextbullet)) nextbullet.SetActive(false);
    }

    /// <summary>Fires as every firearm does and throws a casing.</summary>
    protected override void Shoot()
    {
        base.Shoot();
        if (SpentShells.Allowed(inventory)) Effects.Eject(shell, shellPosition, Tuning.shellejectdelay);
    }
}
