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
    public const float HeadRoom = 2.2f;
    public const float LandSoundGap = 0.8f;
    public const float HealthPickupAmount = 25f;
    public const float PainFlashSeconds = 2f;
    public const float MovingFraction = 0.1f;
    public const float ForwardRunThreshold = 0.5f;
    public const float LadderSnap = 0.05f;
    public const float SpeedDampStep = 0.1f;
    public const float EyeFollowRate = 4f;

    public static playercontroller? instance;

    public bool respondstoInput = true;
    public Transform? mycamera;
    public Transform? reference;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    public float nextjump = 1.2f;
    public float maxhitpoints = 1000f;
    public float hitpoints = 1000f;

    /// <summary>"dorecoil" units a hit kicks the view by, whatever its damage (1.2 is 0.4 degrees; the view gives it back).</summary>
    public float hitkick = 1.2f;
    public UiText? healthtext;
    public UiImage? HealthBar;
    public AudioClip[] hurtsounds = Array.Empty<AudioClip>();
    public GameObject? painflashtexture;
    public Transform? recoilCamera;
    public float gravity = 20f;
    public float speed = 5f;
    public float normalspeed = 5f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public bool crouching;
    public float normalHeight = 2f;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float cameranewpositionY;
    public Vector3 cameranewposition;
    public float cameranextposition;
    public float dampTime = 2f;
    public Vector3 forward = Vector3.UnitZ;
    public Vector3 moveDirection;
    public Vector3 right;
    public Vector3 localvelocity;
    public bool climbladder;
    public Vector3 ladderposition;
    public Vector3 ladderforward = Vector3.UnitZ;
    public Vector3 climbdirection = Vector3.UnitY;
    public float climbspeed = 2f;
    public bool canclimb = true;
    public Vector3 addVector;
    public bool canrun = true;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    public Vector3 targetDirection;
    public bool canrun2 = true;
    public Vector3 targetVelocity;
    public float falldamage;
    public float airTime;
    public float falltreshold = 2f;
    public bool prevGrounded;
    public Template? Deadplayer;
    public Transform? weaponroot;
    public Transform? head;
    public Animator? weaponanimator;
    public Animator? headanimator;
    public int mask = PlayerLayers.HeadRoomMask;
    public CharacterController? controller;
    public playerrotate? rotatescript;
    public weaponselector? inventory;
    public float nextcheck;
    public GameObject? pickupHand;
    public bool playerDead;
    public int pickupWeapon_index;
    public GameObject? pickupWeapon;

    /// <summary>
    /// The node of the enemy bullet that hit last; the game's soldier hooks write it from
    /// PublishLastBullet, and every hit points the HUD's arrow at it.
    /// </summary>
    public Transform? lastBulletHit;

    private TouchInput input = null!;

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

    protected override void Start()
    {
        // The overlay starts invisible; each hit shows it for a moment.
        if (Exists(painflashtexture)) painflashtexture.SetActive(false);
        cameranextposition = camerahighposition;
        if (Exists(HealthBar)) HealthBar.FillAmount = maxhitpoints;
    }

    protected override void OnDestroy()
    {
        if (Exists(reference?.GameObject)) World.Destroy(reference!.GameObject);
    }
}
