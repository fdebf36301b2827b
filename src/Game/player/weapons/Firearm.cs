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
    /// <summary>An analogue trigger beyond this counts as pulled.</summary>
    public const float TriggerThreshold = 0.1f;
    /// <summary>How fast the cameras' fields of view follow the aim, share of the way per second.</summary>
    public const float FovRate = 2f;
    /// <summary>Seconds after a throw before the next grenade.</summary>
    public const float GrenadeCooldown = 1f;
    /// <summary>How fast the model turns to its wanted rotation, share of the way per second.</summary>
    public const float TurnRate = 3f;
    /// <summary>Tag of a soldier's hit box, which the auto-shoot looks for.</summary>
    public const string HitBoxTag = "HitBox";

    /// <summary>Model position of the normal pose.</summary>
    public Vector3 normalposition;
    /// <summary>Model position of the aiming pose.</summary>
    public Vector3 aimposition;
    /// <summary>Model position of the put-away pose.</summary>
    public Vector3 retractPos;
    /// <summary>Main camera's field of view while aiming, degrees.</summary>
    public float aimFOV = 45f;
    /// <summary>Main camera's field of view otherwise, degrees.</summary>
    public float normalFOV = 65f;
    /// <summary>Weapon camera's field of view otherwise, degrees.</summary>
    public float weaponnormalFOV = 32f;
    /// <summary>Weapon camera's field of view while aiming, degrees.</summary>
    public float weaponaimFOV = 20f;
    /// <summary>Pose speed: the model moves this many units per game second towards its pose.</summary>
    public float speed = 1f;
    /// <summary>Source of the ready, reload and empty sounds.</summary>
    public AudioSource? myAudioSource;
    /// <summary>Source of the shot.</summary>
    public AudioSource? fireAudioSource;
    /// <summary>The dry click.</summary>
    public AudioClip? emptySound;
    /// <summary>The shot.</summary>
    public AudioClip? fireSound;
    /// <summary>The weapon brought up.</summary>
    public AudioClip? readySound;
    /// <summary>The magazine change.</summary>
    public AudioClip? reloadSound;
    /// <summary>Rays per shot.</summary>
    public int projectilecount = 1;
    /// <summary>Current spread, set every frame from <see cref="spreadNormal"/> or <see cref="spreadAim"/>.</summary>
    public float inaccuracy = 0.02f;
    /// <summary>Spread when not aiming.</summary>
    public float spreadNormal = 0.08f;
    /// <summary>Spread while aiming.</summary>
    public float spreadAim = 0.02f;
    /// <summary>Push given to a hit physics body.</summary>
    public float force = 500f;
    /// <summary>Damage per ray.</summary>
    public float damage;
    /// <summary>Ray length, m.</summary>
    public float range = 100f;
    /// <summary>Current view kick factor: 0 while aiming, <see cref="maxrecoil"/> otherwise.</summary>
    public float recoil;
    /// <summary>View kick factor when not aiming.</summary>
    public float maxrecoil;
    /// <summary>The fire clip; its length over <see cref="fireAnimSpeed"/> sets the fire rate.</summary>
    public AnimationClip? fireAnim;
    /// <summary>The reload clip.</summary>
    public AnimationClip? reloadAnim;
    /// <summary>The clip of bringing the weapon up.</summary>
    public AnimationClip? readyAnim;
    /// <summary>The clip of putting the weapon away.</summary>
    public AnimationClip? hideAnim;
    /// <summary>Playback speed of the fire clip.</summary>
    public float fireAnimSpeed = 1.1f;
    /// <summary>Reserve rounds.</summary>
    public int ammo = 200;
    /// <summary>Rounds in the magazine.</summary>
    public int currentammo = 20;
    /// <summary>Magazine size; taken from the starting <see cref="currentammo"/> before the first frame.</summary>
    public int clipSize = 20;
    /// <summary>The muzzle flash; the aim ray starts at its position.</summary>
    public Transform? muzzle;
    /// <summary>The muzzle smoke's emitter.</summary>
    public ParticleSystem? muzzlesmoke;
    /// <summary>The magazine model, hidden in the middle of a reload.</summary>
    public GameObject? clipShell;
    /// <summary>The camera that draws the weapon.</summary>
    public Camera? weaponcamera;
    /// <summary>The node whose pitch look takes the kick.</summary>
    public Transform? recoilCamera;
    /// <summary>Main camera's field of view being approached, degrees.</summary>
    public float nextField;
    /// <summary>Weapon camera's field of view being approached, degrees.</summary>
    public float weaponnextfield;
    /// <summary>Euler angles the model turns towards (zero in practice).</summary>
    public Vector3 wantedrotation;
    /// <summary>Aiming is allowed.</summary>
    public bool canaim = true;
    /// <summary>Firing is allowed.</summary>
    public bool canfire = true;
    /// <summary>Reloading is allowed.</summary>
    public bool canreload = true;
    /// <summary>The put-away pose is wanted (during a throw or a knife swing).</summary>
    public bool retract;
    /// <summary>A reload is running.</summary>
    public bool isreloading;
    /// <summary>The grenade arm, shown only while it throws.</summary>
    public GameObject? grenadethrower;
    /// <summary>The knife, shown only while it swings.</summary>
    public GameObject? meleeweapon;
    /// <summary>The fire point node carrying the ray firer.</summary>
    public Transform? rayfirer;
    /// <summary>The player's object.</summary>
    public Transform? player;
    /// <summary>The fire point's ray firer, found at creation.</summary>
    public raycastfire? weaponfirer;
    /// <summary>The player controller, found at creation.</summary>
    public playercontroller? playercontrol;
    /// <summary>The player's weapon selector, found when ready.</summary>
    public weaponselector? inventory;
    /// <summary>The pitch look of <see cref="recoilCamera"/>, found at creation.</summary>
    public camerarotate? cameracontroller;
    /// <summary>The weapon's animation player, found at creation.</summary>
    public Animation? myanimation;
    /// <summary>The result of the aim ray.</summary>
    public RaycastHit hit;

    /// <summary>The input the weapon reads, found at creation.</summary>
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

    /// <summary>Least backward kick of the model per shot, m (negative is back).</summary>
    protected virtual float KickMin => -0.05f;
    /// <summary>Most backward kick of the model per shot, m.</summary>
    protected virtual float KickMax => -0.01f;
    /// <summary>Random rise of the shot's pitch above 0.9.</summary>
    protected virtual float PitchSpread => 0.1f;

    /// <summary>How far the model may move toward the put-away pose this frame.</summary>
    protected virtual float RetractStep(float step, float dt) => 2f * step;

    /// <summary>Volume of the ready and reload sounds.</summary>
    protected virtual float HandlingVolume => Store.GetInt(SaveKeys.SfxVolume);

    /// <summary>Share of the reload clip that passes before the bullets move into the magazine.</summary>
    protected virtual float ReloadTransferAt => 0.5f;

    /// <summary>The magazine model is hidden in the middle of a reload.</summary>
    protected virtual bool HidesMagazineOnReload => true;

    /// <summary>
    /// Finds the input, the ray firer, the player controller, the animation player and the pitch look.
    /// </summary>
    protected override void Awake()
    {
        input = World.GetService<TouchInput>()!;
        weaponfirer = rayfirer?.GameObject.GetComponent<raycastfire>();
        playercontrol = player?.GameObject.GetComponent<playercontroller>();
        myanimation = GetComponent<Animation>();
        cameracontroller = recoilCamera?.GameObject.GetComponent<camerarotate>();
    }

    /// <summary>
    /// Takes the magazine size from the loaded rounds, sets the normal fields of view and brings the weapon up.
    /// </summary>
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
    }

    /// <summary>Stops the weapon's sounds.</summary>
    protected virtual void StopSources()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
    }

    /// <summary>Hides the muzzle flash.</summary>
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

    /// <summary>Shows or hides the aiming crosshair.</summary>
    protected void ShowAim(bool show)
    {
        if (ManagesCrosshair) inventory?.ShowAim(show);
    }

    /// <summary>A clip of the weapon is playing.</summary>
    protected bool Animating => myanimation?.IsPlaying ?? false;

    /// <summary>Plays <paramref name="clip"/> at <paramref name="playSpeed"/> from its start.</summary>
    protected void PlayClip(AnimationClip? clip, float playSpeed)
    {
        if (myanimation is null || clip is null) return;
        if (myanimation.GetState(clip.Name) is null) myanimation.AddClip(clip);
        myanimation[clip.Name].Speed = playSpeed;
        myanimation.Play(clip.Name);
    }

    /// <summary>Plays a ready, reload or empty sound while effects are on.</summary>
    protected void PlayHandling(AudioClip? clip)
    {
        if (myAudioSource is null) return;
        myAudioSource.Clip = clip;
        myAudioSource.Loop = false;
        myAudioSource.Volume = HandlingVolume;
        myAudioSource.Play();
    }

    /// <summary>The fire button is held or the analogue trigger is pulled.</summary>
    protected bool TriggerPulled => input.GetButton("Fire2") || input.GetAxisRaw("Fire1") > TriggerThreshold;
}
