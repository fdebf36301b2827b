using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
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

    /// <summary>The live player, set at creation and never cleared.</summary>
    public static playercontroller? instance;

    /// <summary>While false, horizontal movement is held at zero (gravity and climbing still apply).</summary>
    public bool respondstoInput = true;
    /// <summary>The view camera node; its yaw steers movement.</summary>
    public Transform? mycamera;
    /// <summary>A parentless node turned each frame to the camera's yaw only, for the move axes.</summary>
    public Transform? reference;
    /// <summary>Upward speed a jump gives, m/s.</summary>
    public float jumpHeight = 2f;
    /// <summary>Game seconds after a jump, and after landing, before the next jump.</summary>
    public float jumpinterval = 1.5f;
    /// <summary>Game time after which a jump is allowed.</summary>
    public float nextjump = 1.2f;
    /// <summary>Full health.</summary>
    public float maxhitpoints = 1000f;
    /// <summary>Current health; may go below 0.</summary>
    public float hitpoints = 1000f;

    /// <summary>"dorecoil" units a hit kicks the view by, whatever its damage (1.2 is 0.4 degrees; the view gives it back).</summary>
    public float hitkick = 1.2f;
    /// <summary>Shows the health.</summary>
    public UiText? healthtext;
    /// <summary>Its fill shows the health.</summary>
    public UiImage? HealthBar;
    /// <summary>The hurt sounds; at least two.</summary>
    public AudioClip[] hurtsounds = Array.Empty<AudioClip>();
    /// <summary>The pain flash overlay.</summary>
    public GameObject? painflashtexture;
    /// <summary>The node whose pitch look takes a hit's kick.</summary>
    public Transform? recoilCamera;
    /// <summary>Downward acceleration while airborne, m/s².</summary>
    public float gravity = 20f;
    /// <summary>Current horizontal speed, m/s.</summary>
    public float speed = 5f;
    /// <summary>Walking speed, m/s.</summary>
    public float normalspeed = 5f;
    /// <summary>Running speed, m/s; set to the walking speed at creation.</summary>
    public float runspeed = 8f;
    /// <summary>Crouching speed, m/s.</summary>
    public float crouchspeed = 1f;
    /// <summary>Height of the body's capsule while crouching, m.</summary>
    public float crouchHeight = 1f;
    /// <summary>The body is crouched.</summary>
    public bool crouching;
    /// <summary>Height of the body's capsule while standing, m.</summary>
    public float normalHeight = 2f;
    /// <summary>Height of the eye while standing, m.</summary>
    public float camerahighposition = 1.75f;
    /// <summary>Height of the eye while crouching, m.</summary>
    public float cameralowposition = 0.9f;
    /// <summary>The eye's smoothed height this frame, m.</summary>
    public float cameranewpositionY;
    /// <summary>The local position written to the eye this frame.</summary>
    public Vector3 cameranewposition;
    /// <summary>The eye height being approached (standing or crouched), m.</summary>
    public float cameranextposition;
    /// <summary>Damping time of the "speed" animation value, s.</summary>
    public float dampTime = 2f;
    /// <summary>Horizontal forward of the view.</summary>
    public Vector3 forward = Vector3.UnitZ;
    /// <summary>Velocity applied to the body this frame, m/s.</summary>
    public Vector3 moveDirection;
    /// <summary>Horizontal right of the view.</summary>
    public Vector3 right;
    /// <summary>The body's velocity in its own axes, m/s.</summary>
    public Vector3 localvelocity;
    /// <summary>The body is on a ladder.</summary>
    public bool climbladder;
    /// <summary>Point on the ladder the body is pulled to.</summary>
    public Vector3 ladderposition;
    /// <summary>Facing handed to the yaw look while climbing.</summary>
    public Vector3 ladderforward = Vector3.UnitZ;
    /// <summary>Direction climbed for full forward input.</summary>
    public Vector3 climbdirection = Vector3.UnitY;
    /// <summary>Climbing speed, m/s.</summary>
    public float climbspeed = 2f;
    /// <summary>False while crouching, and for the length of a reload.</summary>
    public bool canclimb = true;
    /// <summary>Unit pull towards the ladder this frame.</summary>
    public Vector3 addVector;
    /// <summary>False while crouching.</summary>
    public bool canrun = true;
    /// <summary>Loop source: footstep and climb loops, and the jump clip.</summary>
    public AudioSource? myAudioSource;
    /// <summary>One-shot source: hurt, take-off and landing sounds.</summary>
    public AudioSource? myAudioSource2;
    /// <summary>The walking loop.</summary>
    public AudioClip? walkloop;
    /// <summary>The running loop.</summary>
    public AudioClip? runloop;
    /// <summary>The crouched walking loop.</summary>
    public AudioClip? crouchloop;
    /// <summary>The climbing loop.</summary>
    public AudioClip? climbloop;
    /// <summary>The take-off sound.</summary>
    public AudioClip? jumpclip;
    /// <summary>The landing sound.</summary>
    public AudioClip? landclip;
    /// <summary>Unit direction the input asks for this frame.</summary>
    public Vector3 targetDirection;
    /// <summary>False while crouching.</summary>
    public bool canrun2 = true;
    /// <summary>The input's direction times the speed chosen, m/s.</summary>
    public Vector3 targetVelocity;
    /// <summary>
    /// Fall-damage factor: a landing after more than <see cref="falltreshold"/> s airborne takes airtime × 2 × this;
    /// 0 takes none.
    /// </summary>
    public float falldamage;
    /// <summary>Seconds airborne in the current fall.</summary>
    public float airTime;
    /// <summary>Seconds of airtime beyond which a landing hurts.</summary>
    public float falltreshold = 2f;
    /// <summary>The body was on the ground at the end of the last frame.</summary>
    public bool prevGrounded;
    /// <summary>Spawned where the player dies.</summary>
    public Template? Deadplayer;
    /// <summary>Carries the weapon view's animation controller.</summary>
    public Transform? weaponroot;
    /// <summary>Carries the head's animation controller.</summary>
    public Transform? head;
    /// <summary>The weapon view's animation controller, found at creation.</summary>
    public Animator? weaponanimator;
    /// <summary>The head's animation controller, found at creation.</summary>
    public Animator? headanimator;
    /// <summary>Layers that block standing up or crouching.</summary>
    public int mask = PlayerLayers.HeadRoomMask;
    /// <summary>The body's character mover, found at creation.</summary>
    public CharacterController? controller;
    /// <summary>The body's yaw look, found at creation.</summary>
    public playerrotate? rotatescript;
    /// <summary>The body's weapon selector, found at creation.</summary>
    public weaponselector? inventory;
    /// <summary>Game time before which a landing plays no sound.</summary>
    public float nextcheck;
    /// <summary>The pick-up hand button, shown while a weapon pickup is in reach.</summary>
    public GameObject? pickupHand;
    /// <summary>Set when the player dies, also by the defeat sequence; input then stops.</summary>
    public bool playerDead;
    /// <summary>Weapon slot the pickup in reach offers.</summary>
    public int pickupWeapon_index;
    /// <summary>The weapon pickup in reach.</summary>
    public GameObject? pickupWeapon;

    /// <summary>
    /// The node of the enemy bullet that hit last; the game's soldier hooks write it from
    /// PublishLastBullet, and every hit points the HUD's arrow at it.
    /// </summary>
    public Transform? lastBulletHit;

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
        speed = 5f;
        normalspeed = 5f;
        runspeed = 5f;
        playerDead = false;
    }

    /// <summary>Hides the pain flash, stands the eye up and fills the health bar.</summary>
    protected override void Start()
    {
        // The overlay starts invisible; each hit shows it for a moment.
        if (Exists(painflashtexture)) painflashtexture.SetActive(false);
        cameranextposition = camerahighposition;
        if (Exists(HealthBar)) HealthBar.FillAmount = maxhitpoints;
    }

    /// <summary>Removes the parentless move-axes node.</summary>
    protected override void OnDestroy()
    {
        if (Exists(reference?.GameObject)) World.Destroy(reference!.GameObject);
    }
}
