using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Meshes;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The object templates of the mission: the diamond pickup, head-shot and blood effects, the
/// plant site, the planted bomb, the defusable bomb, the flag and the jet's engine flame. Child
/// order is part of each template's contract where the objectives rely on it (noted per template).
/// </summary>
public sealed class MissionTemplates
{
    /// <summary>Name of the diamond pickup.</summary>
    public const string DiamondName = "DiamondPickup";
    /// <summary>Name of the defusable bomb.</summary>
    public const string DefusableBombName = "DefusableBomb";
    /// <summary>Name of a plant site.</summary>
    public const string PlantSiteName = "BombPlantSite";
    /// <summary>Name of a flag.</summary>
    public const string FlagName = "Flag";
    /// <summary>Reach of a bomb's blinking light, m.</summary>
    public const float BombLightRange = 3f;
    /// <summary>Volume of a bomb's ticking.</summary>
    public const float BombTickVolume = 0.8f;

    private readonly ContentLibrary content;
    private readonly Material gem;
    private readonly Material glow;
    private readonly Material ring;
    private readonly Material bombBody;
    private readonly Material redLens;
    private readonly Material flame;
    private readonly Material pole;
    private readonly Material cloth;
    private readonly Lazy<Mesh> haloMesh = new(() => MeshFactory.Cylinder(0.45f, 0.02f, 20, true, null, "halo"));
    private readonly Material clothBack;

    /// <summary>Templates drawn with meshes and textures from <paramref name="content"/>.</summary>
    public MissionTemplates(ContentLibrary content)
    {
        this.content = content;
        gem = new Material("diamond", new Color(0.45f, 0.85f, 1f)) { Emission = 0.35f };
        glow = new Material("diamond-glow", new Color(0.5f, 0.9f, 1f, 0.35f), null, MaterialKind.Transparent) { Emission = 1f };
        ring = new Material("plant-ring", new Color(1f, 0.55f, 0.1f, 0.55f), null, MaterialKind.Transparent) { Emission = 1f };
        bombBody = new Material("bomb", Color.White, content.Texture(TextureNames.MetalBrushed));
        redLens = new Material("bomb-lens", new Color(1f, 0.1f, 0.05f), null, MaterialKind.Unlit) { Emission = 1f };
        flame = new Material("jet-flame", new Color(1f, 0.62f, 0.2f, 0.8f), null, MaterialKind.Transparent) { Emission = 1f };
        pole = new Material("flag-pole", Color.White);
        cloth = new Material("flag-cloth", Color.White, content.Texture(TextureNames.FlagCloth)) { Emission = 0.15f };
        // The back face shows the emblem mirrored, hoist still at the pole.
        clothBack = new Material("flag-cloth-back", Color.White, content.Texture(TextureNames.FlagCloth))
        {
            Emission = 0.15f,
            TextureScale = new Vector2(-1f, 1f),
            TextureOffset = new Vector2(1f, 0f),
        };
    }

    /// <summary>
    /// <c>DiamondCollection</c> on a trigger with its <c>CollectSound</c>. Children: 0 the drop glow (shown
    /// by the drop), 1 the diamond model, 2 the collect effect (hidden); a pickup marker.
    /// </summary>
    public Template DiamondPickup() => new(DiamondName, w =>
    {
        var root = new GameObject(w, DiamondName);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.6f;
        trigger.IsTrigger = true;
        var source = root.AddComponent<AudioSource>();
        source.Clip = content.Sound(SoundNames.UiConfirm);
        var diamond = root.AddComponent<DiamondCollection>();
        diamond.CollectSound = source;
        MinimapMarker.Attach(root, MinimapMarkerKind.Pickup).Size = 3f;

        var halo = Child(w, root, "Glow", new Vector3(0f, -0.25f, 0f));
        Draw(halo, haloMesh.Value, glow);
        halo.SetActive(false);
        var model = Child(w, root, "Model", Vector3.Zero);
        Draw(model, content.Mesh(MeshNames.Diamond), gem);
        model.Transform.LocalScale = new Vector3(1.6f);
        model.AddComponent<Spin>();
        var effect = Child(w, root, "CollectEffect", Vector3.Zero);
        Sparks(effect, new Color(0.6f, 0.95f, 1f), 30, 3f);
        effect.SetActive(false);
        diamond.Glow = halo;
        diamond.Model = model;
        diamond.CollectEffect = effect;
        return root;
    });

    /// <summary>The dark red burst at a headshot.</summary>
    public Template HeadshotEffect() => Burst("HeadshotEffect", new Color(0.75f, 0.05f, 0.05f), 40, 4f, 0.06f);

    /// <summary>The red spray where a bullet strikes a body.</summary>
    public Template Blood() => Burst("Blood", new Color(0.6f, 0.02f, 0.02f), 16, 2.5f, 0.05f);

    /// <summary>
    /// <c>bombplantscript</c> on a trigger, with the blast as its <c>ExplosionSound</c>. Children: 0 the
    /// glowing ring, 1 the explosion effect (hidden until the plant goes off); a plant-site marker.
    /// </summary>
    public Template PlantSiteMarker() => new("bombPlantPositionIndicator", w =>
    {
        var root = new GameObject(w, PlantSiteName);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(3f, 2.5f, 3f);
        trigger.Center = new Vector3(0f, 1.25f, 0f);
        trigger.IsTrigger = true;
        var boom = root.AddComponent<AudioSource>();
        boom.Clip = content.Sound(SoundNames.Explosion(0));
        var site = bombplantscript.Configure(root, boom);
        var marker = Child(w, root, "Ring", new Vector3(0f, 0.03f, 0f));
        Draw(marker, RingMesh(1.2f, 0.14f), ring);
        var beam = Child(marker, "Beam", new Vector3(0f, 1.5f, 0f));
        Draw(beam, MeshFactory.Cylinder(0.08f, 3f, 10, false, null, "beam"), ring);
        var explosion = Child(w, root, "Explosion", new Vector3(0f, 0.5f, 0f));
        explosion.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        var fire = Sparks(explosion, new Color(1f, 0.55f, 0.15f), 120, 9f);
        fire.StartSize = 0.5f;
        fire.EndSizeFactor = 3f;
        fire.SpreadAngle = 70f;
        explosion.SetActive(false);
        site.Explosion = explosion;
        return root;
    });

    /// <summary>A charge on the ground; its light (child 1) runs <c>Blink321</c>, which only blinks in the planting mode.</summary>
    public Template PlantedBomb() => new("Bomb", w =>
    {
        var root = new GameObject(w, "PlantedBomb");
        Draw(Child(w, root, "Model", Vector3.Zero), content.Mesh(MeshNames.Bomb), bombBody);
        Lens(w, root, new Vector3(0f, 0.16f, 0f), 0.4f).AddComponent<Blink321>();
        return root;
    });

    /// <summary>
    /// <c>BombDiffuse</c> on a box trigger with a sound source of its own (silent; switched off by the defuse).
    /// Children: 0 the armed light with <c>Blink123</c> (hidden once defused), 1 the looping ticking that
    /// plays only while the player stands at the bomb, 2 the model; a bomb marker.
    /// </summary>
    public Template DefusableBomb() => new(DefusableBombName, w =>
    {
        var root = new GameObject(w, DefusableBombName);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.5f, 2f, 2.5f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.IsTrigger = true;
        root.AddComponent<AudioSource>();
        var light = Lens(w, root, new Vector3(0f, 0.35f, 0f), 0.6f);
        light.AddComponent<Blink123>().light = new[] { Color.Red, new Color(1f, 0.45f, 0.05f), Color.Yellow };
        var ticking = Child(w, root, "Ticking", Vector3.Zero);
        var tick = ticking.AddComponent<AudioSource>();
        tick.Clip = content.Sound(SoundNames.BombTick);
        tick.Volume = BombTickVolume;
        BombDiffuse.Configure(root, tick).ArmedLight = light;
        var model = Child(w, root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(2f);
        Draw(model, content.Mesh(MeshNames.Bomb), bombBody);
        return root;
    });

    /// <summary>
    /// A flag of the flag mode: <c>flagcollect</c> on a trigger the player walks into, the kit's pole
    /// and cloth (a face each way, the back one mirrored), an objective marker.
    /// </summary>
    public Template Flag() => new(FlagName, w =>
    {
        var root = new GameObject(w, FlagName);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.5f, 2.5f, 1.5f);
        trigger.Center = new Vector3(0f, 1.25f, 0f);
        trigger.IsTrigger = true;
        root.AddComponent<flagcollect>();
        MinimapMarker.Attach(root, MinimapMarkerKind.Objective);
        Draw(Child(w, root, "Pole", Vector3.Zero), content.Mesh(MeshNames.FlagPole), pole);
        var clothMesh = content.Mesh(MeshNames.FlagCloth);
        var front = Child(w, root, "Cloth", new Vector3(0.03f, 2.55f, 0f));
        Draw(front, clothMesh, cloth).CastShadows = true;
        var back = Child(front, "Back", new Vector3(1.2f, 0f, 0f));
        back.Transform.LocalRotation = MathUtil.FromEuler(0f, 180f, 0f);
        Draw(back, clothMesh, clothBack).CastShadows = false;
        front.AddComponent<FlagWave>();
        return root;
    });

    /// <summary>An engine flame: a glowing cone pointing back (-Z) with a trail of sparks.</summary>
    public Template JetFlame() => new("JetFlame", w =>
    {
        var root = new GameObject(w, "JetFlame");
        var cone = Child(w, root, "Cone", new Vector3(0f, 0f, -0.9f));
        cone.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        Draw(cone, MeshFactory.Cone(0.32f, 1.8f, 12, false, null, "flame"), flame);
        var trail = Child(w, root, "Trail", new Vector3(0f, 0f, -0.5f));
        trail.Transform.LocalRotation = MathUtil.FromEuler(0f, 180f, 0f);
        var p = trail.AddComponent<ParticleSystem>();
        p.EmissionRate = 60f;
        p.StartLifetime = 0.5f;
        p.StartSpeed = 6f;
        p.StartSize = 0.35f;
        p.EndSizeFactor = 2.5f;
        p.SpreadAngle = 8f;
        p.StartColor = new Color(1f, 0.7f, 0.3f, 0.8f);
        return root;
    });

    /// <summary>A bomb's light: a glowing lens with its point light, the light flashing on and off every <paramref name="interval"/> s.</summary>
    private GameObject Lens(World w, GameObject root, Vector3 at, float interval)
    {
        var lens = Child(w, root, "ArmedLight", at);
        Draw(lens, MeshFactory.Sphere(0.05f, 8, 4, null, "lens"), redLens);
        var lamp = lens.AddComponent<Light>();
        lamp.Color = new Color(1f, 0.15f, 0.1f);
        lamp.Range = BombLightRange;
        var blink = lens.AddComponent<BlinkingLight>();
        blink.lamp = lamp;
        blink.interval = interval;
        return lens;
    }

    private static Template Burst(string name, Color color, int count, float speed, float size) => new(name, w =>
    {
        var root = new GameObject(w, name);
        var p = Sparks(root, color, count, speed);
        p.StartSize = size;
        p.GravityModifier = 1f;
        root.AddComponent<DestroyAfter>().seconds = 1.5f;
        return root;
    });

    private static ParticleSystem Sparks(GameObject go, Color color, int count, float speed)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.EmissionRate = 0f;
        p.StartLifetime = 0.6f;
        p.StartSpeed = speed;
        p.StartSize = 0.08f;
        p.SpreadAngle = 180f;
        p.StartColor = color;
        // Room for the burst from the start: a pickup's sparkle wakes only when it is collected.
        p.Reserve(count);
        var burst = go.AddComponent<BurstOnEnable>();
        burst.particles = p;
        burst.count = count;
        return p;
    }

    /// <summary>A flat ring on the ground, as a short open tube seen from above.</summary>
    private static Mesh RingMesh(float radius, float width)
    {
        var outer = MeshFactory.Cylinder(radius, 0.04f, 32, false, null, "ring-outer");
        var inner = MeshFactory.Cylinder(radius - width, 0.04f, 32, false, null, "ring-inner");
        var disc = MeshFactory.Cylinder(radius, 0.01f, 32, true, null, "ring-disc");
        return MeshFactory.Combine("plant-ring", new[]
        {
            MeshPart.At(outer, Vector3.Zero, Color.White),
            MeshPart.At(inner, Vector3.Zero, Color.White),
            MeshPart.At(disc, Vector3.Zero, new Color(1f, 1f, 1f, 0.35f)),
        });
    }

    internal static GameObject Child(World w, GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(w, name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at) => Child(parent.World, parent, name, at);

    internal static MeshRenderer Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = material.Kind == MaterialKind.Lit;
        return r;
    }
}
