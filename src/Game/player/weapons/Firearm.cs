using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// What the three firearms share: poses, camera zoom, view kick, magazine and reserve with timed
/// reloads, grenade throw and melee swing, auto-shoot on enemy hit boxes, and handing each shot to the
/// fire point's <see cref="raycastfire"/>. The kinds differ only through the members they override.
/// </summary>
public abstract partial class Firearm : Behaviour
{
    public const float TriggerThreshold = 0.1f;
    public const float FovRate = 2f;
    public const float GrenadeCooldown = 1f;
    public const float TurnRate = 3f;
    public const string HitBoxTag = "HitBox";

    public Vector3 normalposition;
    public Vector3 aimposition;
    public Vector3 retractPos;
    public float aimFOV = 45f;
    public float normalFOV = 65f;
    public float weaponnormalFOV = 32f;
    public float weaponaimFOV = 20f;
    public float speed = 1f;
    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound;
    public AudioClip? fireSound;
    public AudioClip? readySound;
    public AudioClip? reloadSound;
    public int projectilecount = 1;
    public float inaccuracy = 0.02f;
    public float spreadNormal = 0.08f;
    public float spreadAim = 0.02f;
    public float force = 500f;
    public float damage;
    public float range = 100f;
    public float recoil;
    public float maxrecoil;
    public AnimationClip? fireAnim;
    public AnimationClip? reloadAnim;
    public AnimationClip? readyAnim;
    public AnimationClip? hideAnim;
    public float fireAnimSpeed = 1.1f;
    public int ammo = 200;
    public int currentammo = 20;
    public int clipSize = 20;
    public Transform? muzzle;
    public ParticleSystem? muzzlesmoke;
    public GameObject? clipShell;
    public Camera? weaponcamera;
    public Transform? recoilCamera;
    public float nextField;
    public float weaponnextfield;
    public Vector3 wantedrotation;
    public bool canaim = true;
    public bool canfire = true;
    public bool canreload = true;
    public bool retract;
    public bool isreloading;
    public GameObject? grenadethrower;
    public GameObject? meleeweapon;
    public Transform? rayfirer;
    public Transform? player;
    public raycastfire? weaponfirer;
    public playercontroller? playercontrol;
    public weaponselector? inventory;
    public camerarotate? cameracontroller;
    public Animation? myanimation;
    public RaycastHit hit;

    protected TouchInput input = null!;
    private bool grenadeWanted;
    private bool meleeWanted;

    /// <summary>A grenade throw or a melee swing is under way; the inventory holds a weapon switch until it ends.</summary>
    public bool IsHandBusy { get; private set; }

    /// <summary>Where the aim ray starts.</summary>
    protected virtual Transform AimOrigin => muzzle!;

    /// <summary>False for a weapon that leaves the crosshair alone entirely.</summary>
    protected virtual bool ManagesCrosshair => true;

    /// <summary>Whether the crosshair hides while the weapon is aimed.</summary>
    protected virtual bool HidesCrosshairWhileAiming => true;

    /// <summary>Whether aiming takes away the view kick.</summary>
    protected virtual bool AimRemovesRecoil => true;

    protected virtual float KickMin => -0.05f;
    protected virtual float KickMax => -0.01f;
    protected virtual float PitchSpread => 0.1f;

    /// <summary>How far the model may move toward the put-away pose this frame.</summary>
    protected virtual float RetractStep(float step, float dt) => 2f * step;

    /// <summary>Volume of the ready and reload sounds.</summary>
    protected virtual float HandlingVolume => Store.GetInt(SaveKeys.SfxVolume);

    /// <summary>Share of the reload clip that passes before the bullets move into the magazine.</summary>
    protected virtual float ReloadTransferAt => 0.5f;

    protected virtual bool HidesMagazineOnReload => true;

    protected override void Awake()
    {
        input = World.GetService<TouchInput>()!;
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
    }

    protected override void Start()
    {
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        Onstart();
    }

    /// <summary>The ready sequence, before the first frame and on every "doNormal".</summary>
    public void Onstart()
    {
        StopSources();
        weaponfirer ??= rayfirer?.GameObject.GetComponent<raycastfire>();
        if (weaponfirer is not null)
        {
            weaponfirer.range = range;
            weaponfirer.force = force;
            weaponfirer.damage = damage;
            weaponfirer.projectilecount = projectilecount;
            weaponfirer.inaccuracy = inaccuracy;
        }
        inventory ??= player?.GameObject.GetComponent<weaponselector>();
        ShowAim(false);
        myanimation?.Stop();
        // A throw or swing cut off by a switch leaves the weapon put away; a fresh ready ends it.
        retract = false;
        IsHandBusy = false;
        grenadeWanted = meleeWanted = false;
        HideHelper(grenadethrower);
        HideHelper(meleeweapon);
        HideFlashes();
        if (isreloading)
        {
            isreloading = false;
            Reload();
            return;
        }
        if (Exists(clipShell)) clipShell.SetActive(true);
        PlayHandling(readySound);
        PlayClip(readyAnim, 1f);
        canaim = canfire = true;
        ShowAim(true);
    }

    /// <summary>Hidden mid-throw or mid-swing, the routine has ended with the node: the hand is free again; flashes and casings still pending are dropped as that routine would be.</summary>
    protected override void OnDisable()
    {
        IsHandBusy = false;
        effects?.Clear();
        DropPendingSteps();
    }

    protected virtual void StopSources()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
    }

    protected virtual void HideFlashes()
    {
        if (Exists(muzzle?.GameObject)) muzzle!.GameObject.SetActive(false);
    }

    private static void HideHelper(GameObject? helper)
    {
        if (Exists(helper)) helper.SetActive(false);
    }

    /// <summary>Put away: plays the hide clip.</summary>
    protected void PutAway() => PlayClip(hideAnim, 1f);

    protected void ShowAim(bool show)
    {
        if (ManagesCrosshair) inventory?.ShowAim(show);
    }

    protected bool Animating => myanimation?.IsPlaying ?? false;

    protected void PlayClip(AnimationClip? clip, float playSpeed)
    {
        if (myanimation is null || clip is null) return;
        if (myanimation.GetState(clip.Name) is null) myanimation.AddClip(clip);
        myanimation[clip.Name].Speed = playSpeed;
        myanimation.Play(clip.Name);
    }

    protected void PlayHandling(AudioClip? clip)
    {
        if (myAudioSource is null) return;
        myAudioSource.Clip = clip;
        myAudioSource.Loop = false;
        myAudioSource.Volume = HandlingVolume;
        myAudioSource.Play();
    }

    protected bool TriggerPulled => input.GetButton("Fire2") || input.GetAxisRaw("Fire1") > TriggerThreshold;
}
