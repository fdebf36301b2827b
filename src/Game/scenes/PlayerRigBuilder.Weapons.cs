/*
 * Builds the pistol pair, the SMG and the HMG, with the helpers they share. Each weapon gets a
 * node with an Animation, a model node below it and a firearm component; Wire then fills in the
 * common references, the weapon's own method sets poses, effects and clips, Configure applies the
 * tuning, and AddClips registers the clips. Wire reads the arm and the knife from RigWiring, so
 * Build must store both before it builds a weapon. The result carries the node and its gun models
 * back to Build, which fills the inventory from them.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Content;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Scenes;

public static partial class PlayerRigBuilder
{
    /// <summary>
    /// The main camera leaves this layer out and the weapon camera draws nothing else, after
    /// clearing only depth. A part on another layer would be drawn with the wide main view and
    /// could be cut off by nearby walls.
    /// </summary>
    private const int Layer = PlayerLayers.Weapon;
    /// <summary>
    /// Made at the first Flash call, then shared by every later flash, so the star is drawn once
    /// however many guns ask for it.
    /// </summary>
    private static readonly Lazy<Texture> flashSprite = new(() => RigParts.Star("MuzzleFlash", 64, 6, 0.12f));

    /// <summary>
    /// The order of Models matters: Build reads 0 and 1 of the pistols as right and left, and 0 of
    /// the other weapons.
    /// </summary>
    private readonly record struct BuiltWeapon(GameObject Node, GameObject[] Models);

    /// <summary>Each pistol's distance from the middle, held normally and while aiming (the sights come in to the centre).</summary>
    public const float PistolSpread = 0.17f;
    /// <summary>The pistols' spread while aiming.</summary>
    public const float PistolAimSpread = 0.04f;

    private static BuiltWeapon BuildPistols(RigWiring w, FirearmTuning tuning)
    {
        var node = WeaponNode(w, "Pistols", new Vector3(0f, -0.15f, 0.6f));
        var model = RigParts.Node(w.World, node.Transform, WeaponClips.Model, Vector3.Zero, Layer);
        var gun = node.AddComponent<akimboShooter>();
        // The sign of x picks the side: the right pistol starts at 0.17 and the left at -0.17.
        var right = Pistol(w, model.Transform, WeaponClips.RightPistol, PistolSpread, secondPistol: false);
        var left = Pistol(w, model.Transform, WeaponClips.LeftPistol, -PistolSpread, secondPistol: true);
        Wire(w, gun, node, SoundNames.PistolShot);
        gun.rightPistol = right.holder;
        gun.leftPistol = left.holder;
        gun.spread = PistolSpread;
        gun.aimSpread = PistolAimSpread;
        // Read back from the node, so the place given to WeaponNode is the only one to edit; the
        // node must not have moved before this.
        gun.normalposition = node.Transform.LocalPosition;
        // The sights sit a little below the crosshair, which stays shown while the pair aims.
        gun.aimposition = new Vector3(0f, -0.075f, 0.62f);
        gun.retractPos = new Vector3(0f, -0.5f, 0.2f);
        // Flash, smoke and shell port hang from the kick node rather than the holder, so they
        // follow the gun through recoil and reload.
        gun.muzzle = Flash(w, right.kick, new Vector3(0f, 0.03f, 0.16f), 0.09f);
        gun.muzzle2 = Flash(w, left.kick, new Vector3(0f, 0.03f, 0.16f), 0.09f);
        gun.muzzlesmoke = Smoke(w, right.kick, new Vector3(0f, 0.03f, 0.17f));
        gun.muzzlesmoke2 = Smoke(w, left.kick, new Vector3(0f, 0.03f, 0.17f));
        gun.fireAudioSource2 = node.AddComponent<AudioSource>();
        // Each fire clip targets its own kick node, so one pistol can kick while the other stays
        // still. The names must differ too: AddClips skips a name the Animation already has, and a
        // second "fire" would be dropped silently.
        gun.fireAnim = WeaponClips.Fire("fire", tuning.fireTime, tuning.fireClimb, WeaponClips.PistolKickPath(WeaponClips.RightPistol));
        gun.fireAnim2 = WeaponClips.Fire("fire2", tuning.fireTime, tuning.fireClimb, WeaponClips.PistolKickPath(WeaponClips.LeftPistol));
        gun.reloadAnim = WeaponClips.PairReload(tuning.reloadTime);
        gun.shell = w.Shell;
        gun.shellPosition = RigParts.Node(w.World, right.kick, "ShellPort", new Vector3(0.02f, 0.04f, 0.04f), Layer).Transform;
        gun.shellPosition2 = RigParts.Node(w.World, left.kick, "ShellPort", new Vector3(-0.02f, 0.04f, 0.04f), Layer).Transform;
        // Damage 34 a ray arrives twice at a hit box (message and call): two body hits fell a rifleman;
        // the kick of 3 is 1 degree a shot, given back before the next one is ready.
        gun.Configure(tuning);
        AddClips(node, gun.fireAnim, gun.fireAnim2, gun.reloadAnim);
        return new BuiltWeapon(node, new[] { right.model, left.model });
    }

    /// <summary>
    /// One pistol: a holder that sets its side (the pair's aim moves it in), and under it the kick
    /// node its clips animate about the holder, so a shot or a reload never moves the side.
    /// </summary>
    private static (Transform holder, Transform kick, GameObject model) Pistol(RigWiring w, Transform parent, string name, float x, bool secondPistol)
    {
        // Holder and kick take their names from WeaponClips because the clips find the nodes by
        // path; a name changed here alone would leave a clip with nothing to move.
        var holder = RigParts.Node(w.World, parent, name, new Vector3(x, 0f, 0f), Layer);
        var kick = RigParts.Node(w.World, holder.Transform, WeaponClips.PistolKick, Vector3.Zero, Layer);
        var mesh = RigParts.Drawn(w.World, kick.Transform, name + "Pistol", w.Content.Mesh(MeshNames.Pistol),
            new Material("Gun", Color.White, w.Content.WeaponSkin(0, false, secondPistol)), Vector3.Zero, Layer);
        Hand(w, kick.Transform);
        return (holder.Transform, kick.Transform, mesh.GameObject);
    }

    private static BuiltWeapon BuildSmg(RigWiring w, FirearmTuning tuning)
    {
        var node = WeaponNode(w, "SMG", new Vector3(0.14f, -0.15f, 0.55f));
        var model = RigParts.Node(w.World, node.Transform, WeaponClips.Model, Vector3.Zero, Layer);
        var mesh = RigParts.Drawn(w.World, model.Transform, "SMGModel", w.Content.Mesh(MeshNames.Smg),
            new Material("SMG", Color.White, w.Content.WeaponSkin(1, false)), Vector3.Zero, Layer);
        Hand(w, model.Transform);
        var gun = node.AddComponent<genericShooter>();
        Wire(w, gun, node, SoundNames.SmgShot);
        gun.normalposition = node.Transform.LocalPosition;
        // Aiming takes the whole node from x = 0.14 to the middle, 0.05 higher and 0.05 nearer the
        // eye.
        gun.aimposition = new Vector3(0f, -0.1f, 0.5f);
        gun.retractPos = new Vector3(0.15f, -0.55f, 0.2f);
        gun.muzzle = Flash(w, model.Transform, new Vector3(0f, 0.035f, 0.35f), 0.12f);
        gun.muzzlesmoke = Smoke(w, model.Transform, new Vector3(0f, 0.035f, 0.36f));
        // A separate object handed to the gun, so it can be handled apart from the body, yet it
        // still moves with the model. It is not among the returned Models.
        gun.clipShell = RigParts.Drawn(w.World, model.Transform, "Magazine", MeshFactory.Box(new Vector3(0.026f, 0.14f, 0.03f), 0.003f, 1, null, "SMGMagazine"),
            new Material("Magazine", new Color(0.2f, 0.2f, 0.22f)), new Vector3(0f, -0.13f, 0.125f), Layer).GameObject;
        gun.fireAnim = WeaponClips.Fire("fire", tuning.fireTime, tuning.fireClimb);
        gun.reloadAnim = WeaponClips.Reload("reload", tuning.reloadTime);
        gun.Configure(tuning);
        AddClips(node, gun.fireAnim, gun.reloadAnim);
        return new BuiltWeapon(node, new[] { mesh.GameObject });
    }

    private static BuiltWeapon BuildHmg(RigWiring w, FirearmTuning tuning)
    {
        var node = WeaponNode(w, "HMG", new Vector3(0.16f, -0.19f, 0.45f));
        var model = RigParts.Node(w.World, node.Transform, WeaponClips.Model, Vector3.Zero, Layer);
        var mesh = RigParts.Drawn(w.World, model.Transform, "HMGModel", w.Content.Mesh(MeshNames.Hmg),
            new Material("HMG", Color.White, w.Content.WeaponSkin(2, false)), Vector3.Zero, Layer);
        Hand(w, model.Transform);
        var gun = node.AddComponent<machinegun>();
        Wire(w, gun, node, SoundNames.HmgShot);
        gun.normalposition = node.Transform.LocalPosition;
        gun.aimposition = new Vector3(0.03f, -0.14f, 0.42f);
        gun.retractPos = new Vector3(0.18f, -0.6f, 0.1f);
        gun.muzzle = Flash(w, model.Transform, new Vector3(0f, 0.05f, 0.9f), 0.2f);
        gun.muzzlesmoke = Smoke(w, model.Transform, new Vector3(0f, 0.05f, 0.92f));
        gun.fireAnim = WeaponClips.Fire("fire", tuning.fireTime, tuning.fireClimb);
        gun.reloadAnim = WeaponClips.Reload("reload", tuning.reloadTime);
        // The shorter reload needs a name of its own, or AddClips would take it for the first one
        // and leave it out.
        gun.reload2Anim = WeaponClips.Reload("reload2", tuning.shortReloadTime);
        gun.reload2Sound = w.Content.Sound(SoundNames.Reload);
        gun.shell = w.Shell;
        gun.shellPosition = RigParts.Node(w.World, model.Transform, "ShellPort", new Vector3(0.05f, 0.06f, 0.1f), Layer).Transform;
        gun.Configure(tuning);
        var brass = new Material("Belt", new Color(0.85f, 0.65f, 0.25f));
        // One mesh and one material serve all the rounds of the belt.
        var round = MeshFactory.Cylinder(0.006f, 0.05f, 8, true, null, "BeltRound");
        gun.beltBullets = new GameObject[machinegun.BeltLength];
        // Index 0 is the round at the feed box. x and y change evenly with i while z falls with
        // its square, which makes the curl: i = 0 lies at (-0.1, -0.02, 0.08), and i = 5 would lie
        // at (-0.12, -0.1, 0.035).
        for (var i = 0; i < gun.beltBullets.Length; i++)
        {
            // The belt hangs from the feed box on the left, curling down and back.
            var at = new Vector3(-0.1f - 0.004f * i, -0.02f - 0.016f * i, 0.08f - 0.006f * i * i * 0.3f);
            var bullet = RigParts.Drawn(w.World, model.Transform, "BeltBullet" + (i + 1), round, brass, at, Layer);
            // A quarter turn about z tips the round from upright to sideways, so it lies across
            // the hanging belt.
            bullet.Transform.LocalRotation = MathUtil.FromEuler(0f, 0f, 90f);
            gun.beltBullets[i] = bullet.GameObject;
        }
        AddClips(node, gun.fireAnim, gun.reloadAnim, gun.reload2Anim);
        return new BuiltWeapon(node, new[] { mesh.GameObject });
    }

    private static GameObject WeaponNode(RigWiring w, string name, Vector3 at)
    {
        var node = RigParts.Node(w.World, w.WeaponRoot, name, at, Layer);
        // AddClips relies on this component. Automatic play is off so that a clip runs only when
        // asked for.
        var animation = node.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        return node;
    }

    /// <summary>The parts every firearm shares: the rig's nodes, its sounds, the ready and hide clips.</summary>
    private static void Wire(RigWiring w, Firearm gun, GameObject node, string shot)
    {
        // Two sources, so shots have one apart from the gun's other sounds.
        gun.myAudioSource = node.AddComponent<AudioSource>();
        gun.fireAudioSource = node.AddComponent<AudioSource>();
        gun.fireSound = w.Content.Sound(shot);
        gun.readySound = w.Content.Sound(SoundNames.Ready);
        gun.reloadSound = w.Content.Sound(SoundNames.Reload);
        gun.emptySound = w.Content.Sound(SoundNames.EmptyClick);
        gun.readyAnim = WeaponClips.Ready();
        gun.hideAnim = WeaponClips.Hide();
        gun.weaponcamera = w.WeaponCamera;
        gun.recoilCamera = w.Eye;
        gun.rayfirer = w.FirePoint;
        gun.player = w.Body;
        // These are copied now, not looked up later, so an arm or knife stored in the wiring after
        // this call would not reach the gun.
        gun.grenadethrower = w.Arm;
        gun.meleeweapon = w.Knife;
        // The same constants set the two cameras in Build, so the gun's resting views match what
        // the cameras start with.
        gun.normalFOV = MainFov;
        gun.weaponnormalFOV = WeaponFov;
        AddClips(node, gun.readyAnim, gun.hideAnim);
    }

    /// <summary>
    /// Adds clips to the Animation that WeaponNode made; a node without one would throw here. Null
    /// entries are skipped, and the first clip under a name wins.
    /// </summary>
    private static void AddClips(GameObject node, params AnimationClip?[] clips)
    {
        var animation = node.GetComponent<Animation>()!;
        foreach (var clip in clips)
            if (clip is not null && animation.GetState(clip.Name) is null) animation.AddClip(clip);
    }

    /// <summary>An emissive star at the muzzle, facing the viewer; hidden until a shot.</summary>
    private static Transform Flash(RigWiring w, Transform parent, Vector3 at, float size)
    {
        // The texture is shared, but each flash has a material of its own.
        var material = new Material("MuzzleFlash", new Color(1f, 0.85f, 0.45f), flashSprite.Value, MaterialKind.Transparent) { Emission = 1f };
        var flash = RigParts.Drawn(w.World, parent, "MuzzleFlash", MeshFactory.Quad(size, size, "MuzzleFlash"), material, at, Layer);
        flash.GameObject.SetActive(false);
        return flash.Transform;
    }

    /// <summary>
    /// Callers place the smoke just ahead of the flash: 0.17 against 0.16 on the pistols, 0.36
    /// against 0.35 on the SMG, 0.92 against 0.9 on the HMG.
    /// </summary>
    private static ParticleSystem Smoke(RigWiring w, Transform parent, Vector3 at)
    {
        var node = RigParts.Node(w.World, parent, "MuzzleSmoke", at, Layer);
        var smoke = RigParts.Emitter(node, new Color(0.75f, 0.75f, 0.75f, 0.35f), 0.03f, 0.4f, 0.6f, -0.05f, 20f);
        smoke.EndSizeFactor = 3f;
        return smoke;
    }

    /// <summary>A gloved hand round the grip.</summary>
    private static void Hand(RigWiring w, Transform parent)
    {
        // The offsets are measured from the parent's origin, so a model must have its grip there.
        // The guns, the knife and the grenade arm all use this hand, and a change here moves it on
        // all of them.
        var glove = new Material("Glove", new Color(0.16f, 0.15f, 0.13f));
        RigParts.Drawn(w.World, parent, "Hand", MeshFactory.Box(new Vector3(0.05f, 0.06f, 0.07f), 0.012f, 2, null, "Hand"), glove, new Vector3(0f, -0.045f, -0.03f), Layer);
        RigParts.Drawn(w.World, parent, "Sleeve", MeshFactory.Box(new Vector3(0.07f, 0.07f, 0.3f), 0.02f, 2, null, "Sleeve"),
            new Material("Sleeve", new Color(0.3f, 0.33f, 0.22f)), new Vector3(0.01f, -0.07f, -0.2f), Layer);
    }
}
