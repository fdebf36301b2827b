using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Player.Weapons;

namespace MissionShooter.Game.Player.Effects;

/// <summary>
/// The effect templates of the player's weapons: impact marks by surface, blood, casings, the grenade,
/// the grenade and barrel explosions, and the fallen player. Every piece is made by code from the
/// content kit.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Game seconds a bullet mark stays.</summary>
    public const float MarkLifetime = 12f;
    /// <summary>Push of a grenade's blast on bodies in range.</summary>
    public const float GrenadePower = 800f;

    private static readonly GrenadeTuning Defaults = new();
    /// <summary>Blast radius of an exploding barrel, m.</summary>
    public const float BarrelRadius = 5f;
    /// <summary>Game seconds an explosion's flash stays.</summary>
    public const float FlashLifetime = 0.15f;

    private static readonly Lazy<Texture> crack = new(() => RigParts.Star("ImpactCrack", 32, 7, 0.08f));
    private static readonly Lazy<Texture> spot = new(() => RigParts.Spot("ImpactSpot", 32));

    /// <summary>A mark lying flat on the surface (up is the surface normal) with a burst of debris.</summary>
    public static Template Impact(string name, Color decal, Color debris, float size, bool glow = false, bool withDecal = true, float debrisSpeed = 2f, float gravity = 1f)
    {
        // Marks are spawned for every bullet that strikes: the decal's mesh and material are made once
        // per template and shared by its marks, so a strike allocates no mesh.
        var decalMesh = new Lazy<Mesh>(() => MeshFactory.Plane(size, size, 1, null, name));
        var decalMaterial = new Lazy<Material>(() =>
            new Material(name, decal, name == "ImpactGlass" ? crack.Value : spot.Value, MaterialKind.Transparent) { Emission = glow ? 1f : 0f });
        return new Template(name, world =>
        {
            var root = new GameObject(world, name);
            if (withDecal)
            {
                RigParts.Drawn(world, root.Transform, "Decal", decalMesh.Value, decalMaterial.Value, new Vector3(0f, 0.005f, 0f));
            }
            var puff = RigParts.Node(world, root.Transform, "Debris", Vector3.Zero);
            puff.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
            RigParts.Emitter(puff, debris, size * 0.5f, debrisSpeed, 0.5f, gravity, 35f);
            puff.AddComponent<ParticleBurst>().count = 10;
            root.AddComponent<waitAndDestroy>().waitTime = MarkLifetime;
            return root;
        });
    }

    /// <summary>The strike on concrete and stone: dark mark, grey dust.</summary>
    public static Template Concrete() => Impact("ImpactConcrete", new Color(0.15f, 0.15f, 0.15f, 0.85f), new Color(0.7f, 0.68f, 0.62f, 0.8f), 0.08f);
    /// <summary>The strike on wood: dark mark, brown splinters.</summary>
    public static Template Wood() => Impact("ImpactWood", new Color(0.2f, 0.12f, 0.05f, 0.9f), new Color(0.55f, 0.38f, 0.2f), 0.07f);
    /// <summary>The strike on metal: dark mark, glowing sparks.</summary>
    public static Template Metal() => Impact("ImpactMetal", new Color(0.1f, 0.1f, 0.1f, 0.9f), new Color(1f, 0.75f, 0.3f), 0.05f, glow: true, debrisSpeed: 4f, gravity: 2f);
    /// <summary>The strike on water: a splash, no lasting mark.</summary>
    public static Template Water() => Impact("ImpactWater", new Color(0.7f, 0.8f, 0.9f, 0.4f), new Color(0.75f, 0.85f, 1f, 0.7f), 0.15f, debrisSpeed: 3f, gravity: 3f);
    /// <summary>The strike on glass: pale mark, bright shards.</summary>
    public static Template Glass() => Impact("ImpactGlass", new Color(0.9f, 0.95f, 1f, 0.9f), new Color(0.85f, 0.95f, 1f, 0.8f), 0.14f);
    /// <summary>The strike on a body: blood.</summary>
    public static Template Blood() => Impact("ImpactBlood", new Color(0.45f, 0f, 0f, 0.9f), new Color(0.6f, 0f, 0f), 0.1f);
    /// <summary>The knife's strike.</summary>
    public static Template Melee() => Impact("ImpactMelee", new Color(0.1f, 0.1f, 0.1f, 0.7f), new Color(0.6f, 0.6f, 0.6f), 0.12f);
    /// <summary>A strike that leaves dust but no mark.</summary>
    public static Template NoDecal() => Impact("ImpactNoDecal", Color.White, new Color(0.7f, 0.7f, 0.65f, 0.7f), 0.08f, withDecal: false);

    /// <summary>The spray where a bullet strikes an enemy.</summary>
    public static Template BloodSpray() => new("BloodSpray", world =>
    {
        var root = new GameObject(world, "BloodSpray");
        RigParts.Emitter(root, new Color(0.55f, 0f, 0f), 0.06f, 2.5f, 0.6f, 1.5f, 50f);
        root.AddComponent<ParticleBurst>().count = 20;
        root.AddComponent<waitAndDestroy>().waitTime = 1.5f;
        return root;
    });

    /// <summary>A spent casing with its mesh and clink sounds from <paramref name="content"/>.</summary>
    public static Template Shell(ContentLibrary content)
    {
        // A casing falls with every shot: its material and its list of clinks are made once per
        // template and shared by its casings.
        var brass = new Lazy<Material>(() => new Material("Brass", new Color(0.9f, 0.7f, 0.3f)));
        var clinks = new Lazy<AudioClip[]>(() => content.Variants(SoundNames.ShellCasing, SoundNames.ShellVariants));
        return new Template("Shell", world => Casing(world, content, brass.Value, clinks.Value));
    }

    private static GameObject Casing(World world, ContentLibrary content, Material brass, AudioClip[] clinks)
    {
        var root = new GameObject(world, "Shell") { Layer = PlayerLayers.Debris };
        var r = root.AddComponent<MeshRenderer>();
        r.Mesh = content.Mesh(MeshNames.Shell);
        r.SharedMaterial = brass;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.01f, 0.01f, 0.02f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.02f;
        var audio = root.AddComponent<AudioSource>();
        var s = root.AddComponent<shell>();
        s.myAudioSource = audio;
        s.shellsounds = clinks;
        return root;
    }

    /// <summary>A thrown grenade that blows up as <paramref name="explosion"/> after the fuse of <paramref name="tuning"/> (default: the code defaults).</summary>
    public static Template Grenade(ContentLibrary content, Template explosion, GrenadeTuning? tuning = null)
    {
        // Pooled copies share the template's material.
        var look = new Lazy<Material>(() => new Material("Grenade", Color.White));
        return new Template("Grenade", world => GrenadeCopy(world, content, explosion, tuning, look.Value));
    }

    private static GameObject GrenadeCopy(World world, ContentLibrary content, Template explosion, GrenadeTuning? tuning, Material look)
    {
        var root = new GameObject(world, "Grenade") { Layer = PlayerLayers.Debris };
        var r = root.AddComponent<MeshRenderer>();
        r.Mesh = content.Mesh(MeshNames.Grenade);
        r.SharedMaterial = look;
        root.AddComponent<SphereCollider>().Radius = 0.04f;
        root.AddComponent<Rigidbody>().Mass = 0.4f;
        var audio = root.AddComponent<AudioSource>();
        var knock = root.AddComponent<ImpactAudio>();
        knock.myaudio = audio;
        knock.impactSounds = content.Variants(SoundNames.ShellCasing, SoundNames.ShellVariants);
        var fuse = root.AddComponent<grenade>();
        fuse.explosion = explosion;
        fuse.waitTime = (tuning ?? Defaults).waitTime;
        return root;
    }

    /// <summary>The blast of a grenade with the reach, push and damage of <paramref name="tuning"/> (default: the code defaults).</summary>
    public static Template GrenadeExplosion(ContentLibrary content, GrenadeTuning? tuning = null)
    {
        var flash = FlashLook();
        return new Template("Explosion", world => GrenadeBlast(world, content, tuning, flash.Value));
    }

    private static GameObject GrenadeBlast(World world, ContentLibrary content, GrenadeTuning? tuning, (Mesh Mesh, Material Material) flash)
    {
        var t = tuning ?? Defaults;
        var root = Blast(world, "Explosion", flash);
        root.AddComponent<AudioSource>();
        var blast = root.AddComponent<explosionForce>();
        blast.radius = t.radius;
        blast.power = t.power;
        blast.damageToEnemy = t.damageToEnemy;
        blast.damageToPlayer = t.damageToPlayer;
        blast.explodeSounds = content.Variants(SoundNames.Explosion, SoundNames.ExplosionVariants);
        return root;
    }

    /// <summary>A barrel's blast: flash, smoke, sound, push and damage.</summary>
    public static Template BarrelExplosion(ContentLibrary content)
    {
        var flash = FlashLook();
        return new Template("BarrelExplosion", world => BarrelBlast(world, content, flash.Value));
    }

    private static GameObject BarrelBlast(World world, ContentLibrary content, (Mesh Mesh, Material Material) flash)
    {
        var root = Blast(world, "BarrelExplosion", flash);
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = content.Sound(SoundNames.Explosion(1));
        var blast = root.AddComponent<explosionForceBarrel>();
        blast.radius = BarrelRadius;
        blast.power = GrenadePower;
        blast.myaudio = audio;
        return root;
    }

    /// <summary>The flash ball's mesh and material, made once per explosion template and shared by its copies.</summary>
    private static Lazy<(Mesh Mesh, Material Material)> FlashLook() => new(() =>
        (MeshFactory.Sphere(1.2f, 16, 8, null, "ExplosionFlash"),
            new Material("ExplosionFlash", new Color(1f, 0.8f, 0.4f, 0.85f), null, MaterialKind.Transparent) { Emission = 1f }));

    /// <summary>Flash ball, flickering light, fire and smoke: what every explosion shows.</summary>
    private static GameObject Blast(World world, string name, (Mesh Mesh, Material Material) look)
    {
        var root = new GameObject(world, name);
        var flash = RigParts.Drawn(world, root.Transform, "Flash", look.Mesh, look.Material, Vector3.Zero);
        flash.GameObject.AddComponent<HideAfter>().waitTime = FlashLifetime;
        var light = RigParts.Node(world, root.Transform, "Light", new Vector3(0f, 0.5f, 0f));
        var l = light.AddComponent<Light>();
        l.Color = new Color(1f, 0.7f, 0.35f);
        l.Range = 14f;
        var flicker = light.AddComponent<Lightflicker>();
        flicker.minFlickerIntensity = 2f;
        flicker.maxFlickerIntensity = 6f;
        light.AddComponent<HideAfter>().waitTime = 0.4f;
        var fire = RigParts.Node(world, root.Transform, "Fire", Vector3.Zero);
        fire.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        RigParts.Emitter(fire, new Color(1f, 0.55f, 0.15f), 0.6f, 6f, 0.5f, -0.2f, 80f).EndSizeFactor = 2f;
        fire.AddComponent<ParticleBurst>().count = 40;
        var smoke = RigParts.Node(world, root.Transform, "Smoke", Vector3.Zero);
        smoke.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        RigParts.Emitter(smoke, new Color(0.25f, 0.25f, 0.25f, 0.7f), 0.9f, 2.5f, 2.5f, -0.1f, 60f).EndSizeFactor = 3f;
        smoke.AddComponent<ParticleBurst>().count = 25;
        return root;
    }

    /// <summary>The fallen player: the view drops to the ground and rolls over, and stays there.</summary>
    public static Template DeadPlayer() => new("Deadplayer", world =>
    {
        var root = new GameObject(world, "Deadplayer");
        var eye = RigParts.Node(world, root.Transform, "DeadCamera", new Vector3(0f, 1.6f, 0f));
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().FieldOfView = 65f;
        var fall = root.AddComponent<Animation>();
        fall.Clip = AnimationClip.Build("fall", 0.8f)
            .Position("DeadCamera", (0f, new Vector3(0f, 1.6f, 0f)), (0.8f, new Vector3(0.3f, 0.25f, 0f)))
            .Euler("DeadCamera", (0f, Vector3.Zero), (0.8f, new Vector3(-10f, 0f, 75f)))
            .ClampForever();
        return root;
    });
}
