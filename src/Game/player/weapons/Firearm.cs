using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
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

    /// <summary>Model position of the normal pose, local to the weapon node's parent.</summary>
    public Vector3 normalposition;

    /// <summary>Model position of the aim pose.</summary>
    public Vector3 aimposition;

    /// <summary>Model position of the put-away pose (during throws and swings).</summary>
    public Vector3 retractPos;

    /// <summary>Main camera field of view while aiming; the player's field-of-view setting scales it from <see cref="FirearmTuning.aimFOV"/>.</summary>
    public float aimFOV = 45f;

    /// <summary>Main camera field of view otherwise.</summary>
    public float normalFOV = 65f;

    /// <summary>Weapon camera field of view otherwise.</summary>
    public float weaponnormalFOV = 32f;

    /// <summary>Source of the ready, reload and empty sounds.</summary>
    public AudioSource? myAudioSource;

    /// <summary>Source of the shot sound.</summary>
    public AudioSource? fireAudioSource;

    /// <summary>Click of an empty weapon.</summary>
    public AudioClip? emptySound;

    /// <summary>The shot.</summary>
    public AudioClip? fireSound;

    /// <summary>Played when the weapon becomes ready.</summary>
    public AudioClip? readySound;

    /// <summary>Played at a reload.</summary>
    public AudioClip? reloadSound;

    /// <summary>Current spread of the rays, set every frame from the tuning's aimed or normal spread.</summary>
    public float inaccuracy = 0.02f;

    /// <summary>Current view kick factor: 0 while aiming (for weapons that lose it), the tuning's <see cref="FirearmTuning.maxrecoil"/> otherwise.</summary>
    public float recoil;

    /// <summary>One shot; its length over the fire speed sets the fire rate.</summary>
    public AnimationClip? fireAnim;

    /// <summary>The reload.</summary>
    public AnimationClip? reloadAnim;

    /// <summary>Bringing the weapon up.</summary>
    public AnimationClip? readyAnim;

    /// <summary>Putting the weapon away.</summary>
    public AnimationClip? hideAnim;
    /// <summary>Rounds in reserve, outside the magazine; published as <see cref="Reserve"/>.</summary>
    public int ammo
    {
        get => reserve.Value;
        set => reserve.Value = value;
    }

    /// <summary>Rounds in the magazine; published as <see cref="Rounds"/>.</summary>
    public int currentammo
    {
        get => rounds.Value;
        set => rounds.Value = value;
    }

    private readonly Bindable<int> reserve = new(200);
    private readonly Bindable<int> rounds = new(20);

    /// <summary>Rounds in reserve, for a view of the weapon's ammunition.</summary>
    public IBindable<int> Reserve => reserve;

    /// <summary>Rounds in the magazine, for a view of the weapon's ammunition.</summary>
    public IBindable<int> Rounds => rounds;

    /// <summary>Magazine size; taken from <see cref="currentammo"/> before the first frame.</summary>
    public int clipSize = 20;

    /// <summary>Muzzle flash; the aim ray starts at its position.</summary>
    public Transform? muzzle;

    /// <summary>Emitter of the muzzle smoke.</summary>
    public ParticleSystem? muzzlesmoke;

    /// <summary>Magazine model, hidden during the middle of a reload.</summary>
    public GameObject? clipShell;

    /// <summary>The camera that draws the weapon.</summary>
    public Camera? weaponcamera;

    /// <summary>Node with the pitch look the shots kick.</summary>
    public Transform? recoilCamera;

    /// <summary>Firing is allowed (false while put away, and once both magazine and reserve are spent).</summary>
    public bool canfire = true;

    /// <summary>A reload is running.</summary>
    public bool isreloading;

    /// <summary>The grenade-throw arm, shown only while throwing.</summary>
    public GameObject? grenadethrower;

    /// <summary>The melee weapon, shown only while swinging.</summary>
    public GameObject? meleeweapon;

    /// <summary>The fire point carrying the hit-scan fire.</summary>
    public Transform? rayfirer;

    /// <summary>The player's body.</summary>
    public Transform? player;

    /// <summary>The weapon's damage, spread, recoil, ammunition, clip times and aim zoom; set by <see cref="Configure"/>.</summary>
    public FirearmTuning Tuning { get; private set; }

    /// <summary>Field of view the main camera is approaching.</summary>
    protected float nextField;

    /// <summary>Field of view the weapon camera is approaching.</summary>
    protected float weaponnextfield;

    /// <summary>The inventory on the player's body, found when the weapon becomes ready.</summary>
    protected weaponselector? inventory;

    /// <summary>The hit-scan fire on <see cref="rayfirer"/>, found at creation.</summary>
    protected raycastfire? weaponfirer;

    /// <summary>Reloading is allowed; cleared once magazine and reserve are both spent.</summary>
    public bool canreload { get; protected set; } = true;

    private Vector3 wantedrotation;
    private bool canaim = true;
    private bool retract;
    private playercontroller? playercontrol;
    private camerarotate? cameracontroller;
    private Animation? myanimation;
    private RaycastHit hit;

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

    /// <summary>How far the model may move toward the put-away pose this frame.</summary>
    protected virtual float RetractStep(float step, float dt) => 2f * step;

    /// <summary>Volume of the ready and reload sounds.</summary>
    protected virtual float HandlingVolume => Store.GetInt(SaveKeys.SfxVolume);

    /// <summary>The magazine model is hidden in the middle of a reload.</summary>
    protected virtual bool HidesMagazineOnReload => true;

    /// <summary>A weapon not yet configured holds <paramref name="unconfigured"/>.</summary>
    protected Firearm(FirearmTuning unconfigured) => Tuning = unconfigured;

    /// <summary>Takes <paramref name="tuning"/>: a full magazine and the reserve from it, and its aim zoom.</summary>
    public void Configure(FirearmTuning tuning)
    {
        Tuning = tuning;
        aimFOV = tuning.aimFOV;
        clipSize = currentammo = tuning.clipSize;
        ammo = tuning.ammo;
    }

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
            weaponfirer.range = Tuning.range;
            weaponfirer.force = Tuning.force;
            weaponfirer.damage = Tuning.damage;
            weaponfirer.projectilecount = Tuning.projectilecount;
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

    /// <summary>
    /// Makes what this weapon's first ready, shot, reload or put-away in a fight would make: every clip
    /// it plays added to its animation player with what they drive looked up, its shot effects, and room
    /// in its muzzle smoke for a puff per shot over a puff's life.
    /// </summary>
    public void Prepare()
    {
        _ = Effects;
        foreach (var smoke in Smokes())
        {
            if (smoke is null || Tuning.fireTime <= 0f) continue;
            smoke.Reserve((int)MathF.Ceiling(smoke.StartLifetime / Tuning.fireTime) + 1);
        }
        if (myanimation is null) return;
        foreach (var clip in PlayedClips())
            if (clip is not null && myanimation.GetState(clip.Name) is null) myanimation.AddClip(clip);
        myanimation.Bind();
    }

    /// <summary>The clips this weapon plays; a weapon with more clips adds its own.</summary>
    protected virtual IEnumerable<AnimationClip?> PlayedClips() => new[] { readyAnim, fireAnim, reloadAnim, hideAnim };

    /// <summary>The muzzle smoke of each barrel; a weapon with more barrels adds its own.</summary>
    protected virtual IEnumerable<ParticleSystem?> Smokes() => new[] { muzzlesmoke };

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
