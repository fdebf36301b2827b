using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>
/// The object templates of the mission: the diamond pickup, head-shot and blood effects, the
/// plant-site marker, the planted bomb, the defusable bomb and the jet's engine flame. Child order
/// is part of each template's contract where the objectives rely on it (noted per template).
/// </summary>
public sealed class MissionTemplates
{
    public const string DiamondName = "DiamondPickup";
    public const string DefusableBombName = "DefusableBomb";
    public const float BombTickVolume = 0.8f;

    private readonly ContentLibrary content;
    private readonly Material gem;
    private readonly Material glow;
    private readonly Material ring;
    private readonly Material bombBody;
    private readonly Material redLens;
    private readonly Material flame;

    public MissionTemplates(ContentLibrary content)
    {
        this.content = content;
        gem = new Material("diamond", new Color(0.45f, 0.85f, 1f)) { Emission = 0.35f };
        glow = new Material("diamond-glow", new Color(0.5f, 0.9f, 1f, 0.35f), null, MaterialKind.Transparent) { Emission = 1f };
        ring = new Material("plant-ring", new Color(1f, 0.55f, 0.1f, 0.55f), null, MaterialKind.Transparent) { Emission = 1f };
        bombBody = new Material("bomb", Color.White, content.Texture(TextureNames.MetalBrushed));
        redLens = new Material("bomb-lens", new Color(1f, 0.1f, 0.05f), null, MaterialKind.Unlit) { Emission = 1f };
        flame = new Material("jet-flame", new Color(1f, 0.62f, 0.2f, 0.8f), null, MaterialKind.Transparent) { Emission = 1f };
    }

    /// <summary>Children: 0 the drop glow (shown by the drop), 1 the diamond model, 2 the collect effect (hidden); a trigger and a sound source on the root.</summary>
    public Template DiamondPickup() => new(DiamondName, w =>
    {
        var root = new GameObject(w, DiamondName);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.6f;
        trigger.IsTrigger = true;
        var source = root.AddComponent<AudioSource>();
        source.Clip = content.Sound(SoundNames.UiConfirm);

        var halo = Child(w, root, "Glow", new Vector3(0f, -0.25f, 0f));
        Draw(halo, MeshFactory.Cylinder(0.45f, 0.02f, 20, true, null, "halo"), glow);
        halo.SetActive(false);
        var model = Child(w, root, "Model", Vector3.Zero);
        Draw(model, content.Mesh(MeshNames.Diamond), gem);
        model.Transform.LocalScale = new Vector3(1.6f);
        model.AddComponent<Spin>();
        var effect = Child(w, root, "CollectEffect", Vector3.Zero);
        Sparks(effect, new Color(0.6f, 0.95f, 1f), 30, 3f);
        effect.SetActive(false);
        return root;
    });

    public Template HeadshotEffect() => Burst("HeadshotEffect", new Color(0.75f, 0.05f, 0.05f), 40, 4f, 0.06f);

    public Template Blood() => Burst("Blood", new Color(0.6f, 0.02f, 0.02f), 16, 2.5f, 0.05f);

    /// <summary>Children: 0 the glowing ring, 1 the explosion effect (hidden until the plant goes off); a trigger on the root.</summary>
    public Template PlantSiteMarker() => new("bombPlantPositionIndicator", w =>
    {
        var root = new GameObject(w, "BombPlantSite");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(3f, 2.5f, 3f);
        trigger.Center = new Vector3(0f, 1.25f, 0f);
        trigger.IsTrigger = true;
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
        var boom = explosion.AddComponent<AudioSource>();
        boom.Clip = content.Sound(SoundNames.Explosion(0));
        boom.PlayOnAwake = true;
        explosion.SetActive(false);
        return root;
    });

    /// <summary>A charge on the ground with a blinking red light.</summary>
    public Template PlantedBomb() => new("Bomb", w =>
    {
        var root = new GameObject(w, "PlantedBomb");
        Draw(Child(w, root, "Model", Vector3.Zero), content.Mesh(MeshNames.Bomb), bombBody);
        AddBlinker(w, root, 0.4f);
        return root;
    });

    /// <summary>Child 0 is the armed light (hidden once defused); a box trigger and the ticking source on the root.</summary>
    public Template DefusableBomb() => new(DefusableBombName, w =>
    {
        var root = new GameObject(w, DefusableBombName);
        AddBlinker(w, root, 0.6f);
        var model = Child(w, root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(2f);
        Draw(model, content.Mesh(MeshNames.Bomb), bombBody);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.5f, 2f, 2.5f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.IsTrigger = true;
        var tick = root.AddComponent<AudioSource>();
        tick.Clip = content.Sound(SoundNames.BombTick);
        tick.Loop = true;
        tick.PlayOnAwake = true;
        tick.Volume = BombTickVolume;
        root.AddComponent<SfxEnable>().audioSource = tick;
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

    private void AddBlinker(World w, GameObject root, float interval)
    {
        var armed = Child(w, root, "ArmedLight", new Vector3(0f, 0.35f, 0f));
        var lamp = armed.AddComponent<Light>();
        lamp.Color = new Color(1f, 0.15f, 0.1f);
        lamp.Range = 3f;
        var lens = Child(armed, "Lens", Vector3.Zero);
        Draw(lens, MeshFactory.Sphere(0.05f, 8, 4, null, "lens"), redLens);
        var blink = armed.AddComponent<BlinkingLight>();
        blink.lamp = lamp;
        blink.lens = lens;
        blink.interval = interval;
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
