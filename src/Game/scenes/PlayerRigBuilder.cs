using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Hud;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Effects;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Builds the player's whole rig inside the caller's build scope: the body with its controller,
/// inventory and look, the view with the main and weapon cameras, the fire point, the three weapons,
/// the grenade arm, the knife, the bomb-planting hands and every effect template they spawn.
/// </summary>
public static partial class PlayerRigBuilder
{
    /// <summary>Name of the player's body object.</summary>
    public const string BodyName = "PlayerController";
    /// <summary>Vertical field of view of the main camera, degrees.</summary>
    public const float MainFov = 65f;
    /// <summary>Vertical field of view of the weapon camera, degrees.</summary>
    public const float WeaponFov = 32f;
    /// <summary>Height of the eye above the body's feet, m.</summary>
    public const float EyeHeight = 1.75f;
    /// <summary>Radius of the body's collider, m.</summary>
    public const float BodyRadius = 0.4f;

    /// <summary>Builds the rig at <paramref name="start"/> with <paramref name="tuning"/> (default: the run's checked data, else the shipped tuning file).</summary>
    public static PlayerRig Build(World world, PlayerHud hud, Pose start, GameTuning? tuning = null)
    {
        tuning ??= world.GetService<GameData>()?.Tuning ?? TuningDataLoader.Load();
        var content = ContentLibrary.Shared;
        world.Physics.IgnoreLayerCollision(PlayerLayers.Debris, PlayerLayers.Body);

        var body = new GameObject(world, BodyName) { Tag = "Player", Layer = PlayerLayers.Body };
        // The body stands unturned: its yaw look works relative to this pose, and the mission set-up
        // turns it to the start point's facing through that look (rotationX), not here as well.
        body.Transform.SetPositionAndRotation(start.Position, Quaternion.Identity);
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = BodyRadius;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        var loopSource = body.AddComponent<AudioSource>();
        var oneShotSource = body.AddComponent<AudioSource>();

        // The pitch look sits on the main camera itself, so the controller can move the eye up and
        // down while the look tilts it.
        var eye = RigParts.Node(world, body.Transform, "MainCamera", new Vector3(0f, tuning.Player.camerahighposition, 0f));
        eye.Tag = Camera.MainCameraTag;
        // The soldiers' target: what they look for, aim at and shoot.
        body.AddComponent<MissionShooter.Packages.EnemyAI.EnemyTarget>().View = eye.Transform;
        var main = eye.AddComponent<Camera>();
        main.FieldOfView = MainFov;
        main.CullingMask = ~(1 << PlayerLayers.Weapon);
        var pitch = eye.AddComponent<camerarotate>();
        pitch.rotationY = -start.Pitch;

        var weaponEye = RigParts.Node(world, eye.Transform, "WeaponCamera", Vector3.Zero, PlayerLayers.Weapon);
        var weaponCamera = weaponEye.AddComponent<Camera>();
        weaponCamera.FieldOfView = WeaponFov;
        weaponCamera.Depth = main.Depth + 1f;
        weaponCamera.Clear = CameraClear.DepthOnly;
        weaponCamera.CullingMask = 1 << PlayerLayers.Weapon;
        weaponCamera.NearClip = 0.01f;

        var firePoint = RigParts.Node(world, eye.Transform, "FirePoint", Vector3.Zero);
        var fire = firePoint.AddComponent<raycastfire>();
        fire.mask = PlayerLayers.FireMask;
        fire.impactconcrete = EffectTemplates.Concrete();
        fire.impactwood = EffectTemplates.Wood();
        fire.impactmetal = EffectTemplates.Metal();
        fire.impactwater = EffectTemplates.Water();
        fire.impactglass = EffectTemplates.Glass();
        fire.impactblood = EffectTemplates.Blood();
        fire.impactmelee = EffectTemplates.Melee();
        fire.impactnodecal = EffectTemplates.NoDecal();
        var blood = EffectTemplates.BloodSpray();
        fire.blood = blood;
        fire.rayForceOnHitObject = tuning.rayForceOnHitObject;

        var weaponRoot = RigParts.Node(world, eye.Transform, "weaponroot", Vector3.Zero, PlayerLayers.Weapon);
        var sway = weaponRoot.AddComponent<gunsway>();
        sway.root = eye.Transform;
        var weaponAnimator = weaponRoot.AddComponent<Animator>();
        weaponAnimator.Controller = MotionController();
        var head = RigParts.Node(world, eye.Transform, "head", Vector3.Zero);
        var headAnimator = head.AddComponent<Animator>();
        headAnimator.Controller = MotionController();

        var controller = body.AddComponent<playercontroller>();
        var inventory = body.AddComponent<weaponselector>();
        var yaw = body.AddComponent<playerrotate>();
        yaw.rotationX = 0f;
        LookTuning.Apply(pitch, yaw, tuning.Player);
        body.AddComponent<pushbodies>();

        controller.Configure(tuning.Player);
        controller.mycamera = eye.Transform;
        controller.recoilCamera = eye.Transform;
        controller.weaponroot = weaponRoot.Transform;
        controller.head = head.Transform;
        controller.myAudioSource = loopSource;
        controller.myAudioSource2 = oneShotSource;
        controller.walkloop = content.Sound(SoundNames.WalkLoop);
        controller.runloop = content.Sound(SoundNames.RunLoop);
        controller.crouchloop = content.Sound(SoundNames.CrouchLoop);
        controller.climbloop = content.Sound(SoundNames.ClimbLoop);
        controller.jumpclip = content.Sound(SoundNames.Jump);
        controller.landclip = content.Sound(SoundNames.Land);
        // The footstep rule only ever swaps between loops, so the source starts on the walking one.
        loopSource.Clip = controller.walkloop;
        controller.hurtsounds = content.Variants(SoundNames.Hurt, SoundNames.HurtVariants);
        controller.healthtext = hud.healthtext;
        controller.HealthBar = hud.HealthBar;
        HealthView.Bind(controller, hud.healthtext, hud.HealthBar);
        controller.painflashtexture = hud.painflashtexture;
        controller.pickupHand = hud.pickupHand?.GameObject;
        hud.pickupHand?.OnClick.AddListener(controller.weaponPickUp);
        controller.Deadplayer = EffectTemplates.DeadPlayer();

        var parts = new RigWiring(world, content, body.Transform, eye.Transform, weaponRoot.Transform, weaponCamera, firePoint.Transform);
        var arm = BuildGrenadeArm(parts, inventory, tuning.Grenade);
        var knife = BuildKnife(parts, fire);
        parts.Arm = arm;
        parts.Knife = knife;

        var pistols = BuildPistols(parts, tuning.Pistols);
        var smg = BuildSmg(parts, tuning.Smg);
        var hmg = BuildHmg(parts, tuning.Hmg);
        inventory.Weapons = new[] { pistols.Node, smg.Node, hmg.Node };
        inventory.Guns3dRepresentation = new[] { pistols.Models[0], pistols.Models[1], smg.Models[0], hmg.Models[0] };
        inventory.gun = content.WeaponSkin(0, true);
        inventory.gun2 = content.WeaponSkin(0, true, secondPistol: true);
        inventory.smg = content.WeaponSkin(1, true);
        inventory.hmg = content.WeaponSkin(2, true);
        inventory.AIM = hud.AIM;
        for (var i = 0; i < hud.weaponButtons.Length; i++)
        {
            var slot = i;
            hud.weaponButtons[i].OnClick.AddListener(() => inventory.WeaponSwitch(slot));
        }
        hud.throwGrenadeButton?.OnClick.AddListener(inventory.ThrowGrenade);
        GrenadeView.Bind(inventory.Grenades, hud.grenadeCount, hud.throwGrenadeButton);
        if (hud.weaponMarks is not null) hud.weaponMarks.inventory = inventory;
        body.AddComponent<WeaponSwitchInput>();

        var hands = BuildBombPlantHands(parts, out var heldBomb);
        var fov = eye.AddComponent<FieldOfViewSetting>();
        fov.mainCamera = main;
        fov.designFieldOfView = MainFov;
        return new PlayerRig
        {
            Root = body,
            Controller = controller,
            Inventory = inventory,
            MainCamera = main,
            WeaponCamera = weaponCamera,
            WeaponModels = new[] { pistols.Node, smg.Node, hmg.Node },
            BombPlantHands = hands,
            HeldBomb = heldBomb,
            FirePoint = fire,
            Blood = blood,
            BarrelExplosion = EffectTemplates.BarrelExplosion(content),
            Shell = parts.Shell,
            Grenade = parts.Grenade,
            GrenadeExplosion = parts.GrenadeExplosion,
        };
    }

    /// <summary>The parameters the body sets on the weapon-view and head controllers every frame.</summary>
    private static AnimatorController MotionController() =>
        new AnimatorController("PlayerMotion").AddBool("jump").AddBool("grounded").AddFloat("speed");
}
