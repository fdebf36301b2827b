using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Makes a soldier's object tree. The root carries the movement capsule and the behaviour; under it,
/// "Rig" (scaled by the body scale) holds every bone as a direct child, so a "Damage" message sent
/// upward from one part never reaches another part's hit box. Each bone has a kinematic body, a hit
/// shape tagged "HitBox" and a joint to its parent bone for the ragdoll; the root's body group keeps the
/// bones and the stagger trigger out of the broad phase while they are animated. The gun's shape joins the
/// ragdoll only at death, when it drops.
/// </summary>
public static class SoldierBuilder
{
    /// <summary>Name of the node every bone hangs under.</summary>
    public const string RigName = "Rig";
    /// <summary>Name of the node where bullets leave the gun.</summary>
    public const string MuzzleName = "Muzzle";
    /// <summary>Name of the health bar's node.</summary>
    public const string HealthBarName = "HealthBar";
    /// <summary>Name of the trigger volume that staggers the soldier.</summary>
    public const string StaggerZoneName = "StaggerZone";
    /// <summary>Name of the blob shadow's node.</summary>
    public const string ShadowName = "Shadow";
    private const float CapsuleRadius = 0.3f;
    private const float CapsuleHeight = 1.8f;
    private const float StaggerRadius = 0.85f;
    private const float BarHeight = 2.05f;
    private const int DefaultRouteLength = 4;

    /// <summary>A template that builds a soldier of the given tuning and look.</summary>
    public static Template Template(string name, SoldierTuning tuning, SoldierLook? look = null, int routeLength = DefaultRouteLength) =>
        new(name, world => Build(world, name, tuning, look, routeLength));

    /// <summary>Builds a soldier at the origin; its components wake when the outermost build ends.</summary>
    public static GameObject Build(World world, string name, SoldierTuning tuning, SoldierLook? look = null,
        int routeLength = DefaultRouteLength)
    {
        using var scope = world.Build();
        return BuildTree(world, name, tuning, look, routeLength);
    }

    private static GameObject BuildTree(World world, string name, SoldierTuning tuning, SoldierLook? look, int routeLength)
    {
        var director = EnemyDirector.For(world);
        director.EnsureLayers();
        var layers = director.Layers;
        var s = tuning.BodyScale;
        if (look is not null && director.Bullets.Look is null) director.Bullets.Look = look;
        if (look is not null && director.Marks.Look is null) director.Marks.Look = look;
        director.Bullets.Prewarm();
        director.Marks.Prewarm();

        var root = new GameObject(world, name) { Layer = layers.Mover };
        // Sixteen animated bones and a trigger per soldier: kept out of the broad phase as one group.
        root.AddComponent<BodyGroup>();
        var cc = root.AddComponent<CharacterController>();
        cc.Radius = CapsuleRadius * s;
        cc.Height = CapsuleHeight * s;
        cc.Center = new Vector3(0f, CapsuleHeight * 0.5f * s, 0f);
        cc.StepOffset = 0.35f;

        var brain = root.AddComponent<SoldierBrain>();
        brain.Tuning = tuning;
        brain.PatrolRoute = new Transform?[routeLength];
        brain.Voice = root.AddComponent<AudioSource>();
        brain.CallOutSound = look?.CallOutSound;
        var health = root.AddComponent<SoldierHealth>();
        health.TotalHealth = tuning.Health;
        health.Health = tuning.Health;
        health.Shield = tuning.Shield;
        health.ShieldAbsorb = tuning.ShieldAbsorb;
        health.Root = root;
        var targeting = root.AddComponent<SoldierTargeting>();
        var aim = root.AddComponent<SoldierAim>();
        aim.BodyScale = s;
        var rig = root.AddComponent<SoldierRig>();
        rig.Look = look;
        rig.BodyScale = s;
        var animator = root.AddComponent<SoldierAnimator>();

        var rigNode = Child(world, RigName, root.Transform, Vector3.Zero, layers.HitBox);
        rigNode.Transform.LocalScale = new Vector3(s);
        rig.Root = rigNode.Transform;

        EnemyGun? gun = null;
        for (var i = 0; i < SoldierSkeleton.BoneCount; i++)
        {
            var bone = (SoldierBone)i;
            var spec = SoldierSkeleton.Get(bone);
            var go = Child(world, spec.Name, rigNode.Transform, SoldierSkeleton.RestJoint(bone), layers.HitBox);
            rig[bone] = go.Transform;
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = spec.Mass;
            body.Drag = 0.05f;
            body.AngularDrag = 0.1f;
            var shape = AddShape(go, spec);
            health.RagdollBodies.Add(body);
            health.RagdollColliders.Add(shape);
            if (look?.MeshFor(spec.Part) is { } mesh)
            {
                var r = go.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.SharedMaterial = look.MaterialFor(spec.Part);
            }

            if (bone == SoldierBone.Gun)
            {
                shape.Enabled = false;
                gun = AddGun(world, go, tuning, look);
                continue;
            }

            go.Tag = HitBox.HitBoxTag;
            go.AddComponent<HitBox>().Health = health;
            if (spec.Parent is { } parent)
            {
                var joint = go.AddComponent<CharacterJoint>();
                joint.ConnectedBody = rig[parent]!.GameObject.GetComponent<Rigidbody>();
                joint.Axis = spec.Part is BonePart.Torso or BonePart.Head ? Vector3.UnitY : -Vector3.UnitY;
                joint.SwingLimit = spec.SwingLimit;
                joint.TwistLimit = spec.TwistLimit;
            }
        }

        if (look is { Farther.Count: > 0 }) root.AddComponent<SoldierDetailSwitch>().Dress(rig, look);

        var bar = AddHealthBar(world, root.Transform, s, look);
        var corpse = root.AddComponent<SoldierCorpse>();
        corpse.Health = health;
        corpse.RigRoot = rigNode.Transform;
        corpse.Enabled = false;
        health.Corpse = corpse;
        if (look?.ShadowQuad is { } blob && look.ShadowMaterial is not null)
        {
            var node = Child(world, ShadowName, root.Transform, new Vector3(0f, 0.015f, 0f), 0);
            node.Transform.LocalScale = new Vector3(SoldierShadow.Width, 1f, SoldierShadow.Width * 0.85f);
            var r = node.AddComponent<MeshRenderer>();
            r.Mesh = blob;
            r.SharedMaterial = look.ShadowMaterial;
            r.CastShadows = false;
            var shadow = root.AddComponent<SoldierShadow>();
            shadow.Blob = node.Transform;
            shadow.Rig = rig;
        }
        var zone = Child(world, StaggerZoneName, root.Transform, Vector3.Zero, layers.Mover);
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = StaggerRadius * s;
        trigger.Center = new Vector3(0f, CapsuleHeight * 0.5f * s, 0f);
        zone.AddComponent<StaggerZone>().Brain = brain;

        health.AimRotation = aim;
        health.Animation = animator;
        health.Gun = gun;
        health.HealthBar = bar;
        health.Brain = brain;
        brain.Health = health;
        brain.Gun = gun;
        brain.Aim = aim;
        brain.Targeting = targeting;
        brain.Rig = rig;
        animator.Brain = brain;
        animator.Aim = aim;
        animator.Gun = gun;
        animator.Rig = rig;
        return root;
    }

    private static Collider AddShape(GameObject go, BoneDefinition spec)
    {
        if (spec.Capsule)
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = spec.Size.X;
            c.Height = spec.Size.Y;
            c.Center = spec.Centre;
            return c;
        }

        var b = go.AddComponent<BoxCollider>();
        b.Size = spec.Size;
        b.Center = spec.Centre;
        return b;
    }

    private static EnemyGun AddGun(World world, GameObject go, SoldierTuning tuning, SoldierLook? look)
    {
        var muzzle = Child(world, MuzzleName, go.Transform, SoldierSkeleton.Muzzle, go.Layer);
        var source = go.AddComponent<AudioSource>();
        var gun = go.AddComponent<EnemyGun>();
        gun.Configure(tuning.Weapon);
        gun.Muzzle = muzzle.Transform;
        gun.Source = source;
        gun.FireSound = look?.FireSound;
        return gun;
    }

    private static SoldierHealthBar AddHealthBar(World world, Transform root, float scale, SoldierLook? look)
    {
        var node = Child(world, HealthBarName, root, new Vector3(0f, BarHeight * scale, 0f), 0);
        var bar = node.AddComponent<SoldierHealthBar>();
        if (look?.BarQuad is not { } quad) return bar;
        bar.Back = Quad(world, "Back", node.Transform, quad, look.BarBack, 0f).Transform;
        bar.FillBar = Quad(world, "Fill", node.Transform, quad, look.BarFill, -0.005f).Transform;
        bar.Hide();
        return bar;
    }

    private static GameObject Quad(World world, string name, Transform parent, Mesh mesh, Material? material, float z)
    {
        var go = Child(world, name, parent, new Vector3(0f, 0f, z), 0);
        go.Transform.LocalScale = new Vector3(SoldierHealthBar.Width, SoldierHealthBar.Thickness, 1f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = false;
        return go;
    }

    private static GameObject Child(World world, string name, Transform parent, Vector3 localPosition, int layer)
    {
        var go = new GameObject(world, name) { Layer = layer };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
