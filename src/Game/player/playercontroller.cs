using System.Numerics;
using MissionShooter.Engine.UI;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>
/// The first-person body of the player in a mission: movement under gravity, crouch, jump, ladder
/// climbing, footsteps, eye height, health, the single sink of damage to the player, death, and
/// the weapon and health pickups.
/// </summary>
public sealed partial class playercontroller : Behaviour
{
    /// <summary>Clear height above the body needed to stand up or crouch, m.</summary>
    public const float HeadRoom = 2.2f;
    /// <summary>Game seconds after a landing before another plays its sound.</summary>
    public const float LandSoundGap = 0.8f;
    /// <summary>Health a health pickup gives.</summary>
    public const float HealthPickupAmount = 25f;
    /// <summary>Game seconds the pain flash shows.</summary>
    public const float PainFlashSeconds = 2f;
    /// <summary>Below this share of the current speed the body counts as standing.</summary>
    public const float MovingFraction = 0.1f;
    /// <summary>Forward speed, m/s, above which the run speed applies.</summary>
    public const float ForwardRunThreshold = 0.5f;
    /// <summary>Distance from the ladder's line, m, below which the body is not pulled to it.</summary>
    public const float LadderSnap = 0.05f;
    /// <summary>Time step of the damped "speed" animation value.</summary>
    public const float SpeedDampStep = 0.1f;
    /// <summary>How fast the eye follows a crouch or stand, share of the way per second.</summary>
    public const float EyeFollowRate = 4f;

    /// <summary>The live player; set at creation and never cleared.</summary>
    public static playercontroller? instance;

    /// <summary>When false, horizontal movement is held at zero (gravity and climbing still apply).</summary>
    public bool respondstoInput = true;

    /// <summary>The view camera node; its yaw steers movement.</summary>
    public Transform? mycamera;

    /// <summary>A node without parent turned each frame to the camera's yaw only; movement is relative to it.</summary>
    private Transform? reference;

    /// <summary>The body's speeds, health, heights and fall rules; set by <see cref="Configure"/>.</summary>
    public PlayerTuning Tuning { get; private set; } = new();

    /// <summary>Full health, from <see cref="Tuning"/>.</summary>
    public float maxhitpoints => Tuning.maxhitpoints;

    /// <summary>Current health; may go below 0 for the frame of death.</summary>
    public float hitpoints = 1000f;

    /// <summary>Shows <see cref="hitpoints"/>.</summary>
    public UiText? healthtext;

    /// <summary>Its fill shows the share of full health left.</summary>
    public UiImage? HealthBar;

    /// <summary>Hurt sounds; at least two (entry 0 is never picked at random, only swapped in).</summary>
    public AudioClip[] hurtsounds = Array.Empty<AudioClip>();

    /// <summary>The pain-flash overlay shown for a moment after each hit.</summary>
    public GameObject? painflashtexture;

    /// <summary>Carries the pitch look that receives the hit kick.</summary>
    public Transform? recoilCamera;

    /// <summary>Current horizontal speed, units/s: walking, running or crouching speed as chosen this frame.</summary>
    public float speed = 5f;

    /// <summary>Crouched; toggled only by <see cref="Crouchcheck"/>.</summary>
    public bool crouching;

    /// <summary>The body is on a ladder (set by the scene).</summary>
    public bool climbladder;

    /// <summary>Point on the ladder the body is pulled toward (set by the scene).</summary>
    public Vector3 ladderposition;

    /// <summary>Facing given to the yaw look while climbing (set by the scene).</summary>
    public Vector3 ladderforward = Vector3.UnitZ;

    /// <summary>Direction climbed for full "Vertical" input (set by the scene).</summary>
    public Vector3 climbdirection = Vector3.UnitY;

    /// <summary>False while crouching, and for the length of a reload.</summary>
    public bool canclimb = true;

    /// <summary>Loop source: footstep and climb loops, and the jump clip at the button.</summary>
    public AudioSource? myAudioSource;

    /// <summary>One-shot source: hurt, take-off and landing sounds.</summary>
    public AudioSource? myAudioSource2;

    /// <summary>Footstep loop while walking.</summary>
    public AudioClip? walkloop;

    /// <summary>Footstep loop while running.</summary>
    public AudioClip? runloop;

    /// <summary>Footstep loop while crouching.</summary>
    public AudioClip? crouchloop;

    /// <summary>Loop while climbing.</summary>
    public AudioClip? climbloop;

    /// <summary>Played at a jump and at take-off.</summary>
    public AudioClip? jumpclip;

    /// <summary>Played at a landing.</summary>
    public AudioClip? landclip;

    /// <summary>Spawned where the player dies.</summary>
    public Template? Deadplayer;

    /// <summary>Carries the weapon-view animator.</summary>
    public Transform? weaponroot;

    /// <summary>Carries the head animator.</summary>
    public Transform? head;

    /// <summary>Layers that block standing up or crouching (the head-room test).</summary>
    public int mask = PlayerLayers.HeadRoomMask;

    /// <summary>The body's character mover, found at creation.</summary>
    public CharacterController? controller;

    /// <summary>The weapon inventory on the body, found at creation.</summary>
    private weaponselector? inventory;

    /// <summary>The pick-up hand button shown near a weapon pickup.</summary>
    public GameObject? pickupHand;

    /// <summary>True from the player's death on; published as <see cref="Dead"/>, which the mission follows to its defeat.</summary>
    public bool playerDead
    {
        get => dead.Value;
        set => dead.Value = value;
    }

    private readonly Bindable<bool> dead = new();
    private readonly Bindable<float> health = new(float.NaN);

    /// <summary>Whether the player has died.</summary>
    public IBindable<bool> Dead => dead;

    /// <summary>The hit points as the HUD shows them (never below 0), published after each frame's move; NaN before the first frame.</summary>
    public IBindable<float> Health => health;

    /// <summary>
    /// The node of the enemy bullet that hit last; the game's soldier hooks write it from
    /// PublishLastBullet, and every hit points the HUD's arrow at it.
    /// </summary>
    public Transform? lastBulletHit;

    private float nextjump = 1.2f;
    private float cameranewpositionY;
    private Vector3 cameranewposition;
    private float cameranextposition;
    private Vector3 forward = Vector3.UnitZ;
    private Vector3 moveDirection;
    private Vector3 right;
    private Vector3 localvelocity;
    private Vector3 addVector;
    private bool canrun = true;
    private Vector3 targetDirection;
    private bool canrun2 = true;
    private Vector3 targetVelocity;
    private float airTime;
    private bool prevGrounded;
    private Animator? weaponanimator;
    private Animator? headanimator;
    private playerrotate? rotatescript;
    private float nextcheck;
    private int pickupWeapon_index;
    private GameObject? pickupWeapon;

    private TouchInput input = null!;

    /// <summary>
    /// Makes this the live player, makes the move-axes node, finds its mover, look, inventory and animators, and sets
    /// the speeds.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        input = World.GetService<TouchInput>()!;
        reference = new GameObject(World, "PlayerHeading").Transform;
        if (weaponroot is not null) weaponanimator = weaponroot.GameObject.GetComponent<Animator>();
        if (head is not null) headanimator = head.GameObject.GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        rotatescript = GetComponent<playerrotate>();
        inventory = GetComponent<weaponselector>();
        speed = Tuning.normalspeed;
        playerDead = false;
    }

    /// <summary>Takes <paramref name="tuning"/> for the body: full health and walking speed from it.</summary>
    public void Configure(PlayerTuning tuning)
    {
        Tuning = tuning;
        hitpoints = tuning.maxhitpoints;
        speed = tuning.normalspeed;
    }

    /// <summary>Hides the pain flash, stands the eye up and fills the health bar.</summary>
    protected override void Start()
    {
        // The overlay starts invisible; each hit shows it for a moment.
        if (Exists(painflashtexture)) painflashtexture.SetActive(false);
        cameranextposition = Tuning.camerahighposition;
    }

    /// <summary>Removes the parentless move-axes node.</summary>
    protected override void OnDestroy()
    {
        if (Exists(reference?.GameObject)) World.Destroy(reference!.GameObject);
    }
}
