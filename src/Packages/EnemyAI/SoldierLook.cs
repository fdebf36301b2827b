using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// What a soldier looks and sounds like; the game supplies it. Each part's mesh is modelled in its
/// bone's axes: pivot at the joint, limbs hanging along -Y, torso and head rising along +Y, the gun
/// pointing along +Z (see <see cref="SoldierSkeleton"/>). A missing mesh leaves that part bare.
/// </summary>
public sealed record SoldierLook
{
    /// <summary>The pelvis mesh.</summary>
    public Mesh? Hips { get; init; }
    /// <summary>The chest mesh.</summary>
    public Mesh? Torso { get; init; }
    /// <summary>The head mesh.</summary>
    public Mesh? Head { get; init; }
    /// <summary>The upper arm mesh, used on both sides.</summary>
    public Mesh? UpperArm { get; init; }
    /// <summary>The forearm mesh, used on both sides.</summary>
    public Mesh? LowerArm { get; init; }
    /// <summary>The thigh mesh, used on both sides.</summary>
    public Mesh? UpperLeg { get; init; }
    /// <summary>The shin mesh, used on both sides.</summary>
    public Mesh? LowerLeg { get; init; }
    /// <summary>The rifle mesh.</summary>
    public Mesh? Gun { get; init; }
    /// <summary>The thrown grenade's mesh.</summary>
    public Mesh? Grenade { get; init; }

    /// <summary>
    /// Coarser part meshes for soldiers farther off, nearest level first with ascending distances; empty
    /// keeps these meshes at every distance. The levels change what is drawn only.
    /// </summary>
    public IReadOnlyList<SoldierDetailLevel> Farther { get; init; } = Array.Empty<SoldierDetailLevel>();

    /// <summary>A thin unit box along +Z (length 1) stretched into tracers.</summary>
    public Mesh? Tracer { get; init; }

    /// <summary>A flat unit mark in the XY plane (facing +Z) left where a bullet strikes; none leaves no marks.</summary>
    public Mesh? ImpactMark { get; init; }

    /// <summary>A flat unit disc in the XZ plane laid on the ground under the soldier; none casts no blob shadow.</summary>
    public Mesh? ShadowQuad { get; init; }

    /// <summary>A unit quad in the XY plane for the health bar.</summary>
    public Mesh? BarQuad { get; init; }

    /// <summary>Material of the uniformed parts.</summary>
    public Material? Uniform { get; init; }
    /// <summary>Material of the head.</summary>
    public Material? Skin { get; init; }
    /// <summary>Material of the rifle.</summary>
    public Material? GunMaterial { get; init; }
    /// <summary>Material of the tracers.</summary>
    public Material? TracerMaterial { get; init; }
    /// <summary>Material of the health bar's background.</summary>
    public Material? BarBack { get; init; }
    /// <summary>Material of the health bar's fill.</summary>
    public Material? BarFill { get; init; }
    /// <summary>Material of the bullet marks.</summary>
    public Material? ImpactMaterial { get; init; }
    /// <summary>Material of the blob shadow.</summary>
    public Material? ShadowMaterial { get; init; }

    /// <summary>The sound of one shot.</summary>
    public AudioClip? FireSound { get; init; }
    /// <summary>The sound of a grenade thrown.</summary>
    public AudioClip? ThrowSound { get; init; }
    /// <summary>The sound of a grenade blowing up.</summary>
    public AudioClip? ExplosionSound { get; init; }

    /// <summary>The shout of a soldier that spots the player.</summary>
    public AudioClip? CallOutSound { get; init; }

    /// <summary>The mesh the bone of <paramref name="part"/> wears.</summary>
    public Mesh? MeshFor(BonePart part) => part switch
    {
        BonePart.Hips => Hips,
        BonePart.Torso => Torso,
        BonePart.Head => Head,
        BonePart.UpperArm => UpperArm,
        BonePart.LowerArm => LowerArm,
        BonePart.UpperLeg => UpperLeg,
        BonePart.LowerLeg => LowerLeg,
        _ => Gun,
    };

    /// <summary>The material the bone of <paramref name="part"/> wears.</summary>
    public Material? MaterialFor(BonePart part) => part switch
    {
        BonePart.Head => Skin,
        BonePart.Gun => GunMaterial,
        _ => Uniform,
    };

    /// <summary>Boxes in code, for tests and the demo: olive uniform, tan skin, dark gun.</summary>
    public static SoldierLook Plain(Color uniform)
    {
        static Mesh Limb(string name, float width, float length) =>
            BoxMesh.Create(name, new Vector3(width, length, width), new Vector3(0f, -length * 0.5f, 0f));

        var hips = SoldierSkeleton.Get(SoldierBone.Hips);
        var spine = SoldierSkeleton.Get(SoldierBone.Spine);
        var head = SoldierSkeleton.Get(SoldierBone.Head);
        var gun = SoldierSkeleton.Get(SoldierBone.Gun);
        return new SoldierLook
        {
            Hips = BoxMesh.Create("soldier.hips", hips.Size, hips.Centre),
            Torso = BoxMesh.Create("soldier.torso", spine.Size, spine.Centre),
            Head = BoxMesh.Create("soldier.head", head.Size, head.Centre),
            UpperArm = Limb("soldier.upperarm", 0.12f, SoldierSkeleton.UpperArmLength),
            LowerArm = Limb("soldier.lowerarm", 0.1f, SoldierSkeleton.LowerArmLength),
            UpperLeg = Limb("soldier.upperleg", 0.16f, SoldierSkeleton.UpperLegLength),
            LowerLeg = Limb("soldier.lowerleg", 0.13f, SoldierSkeleton.LowerLegLength),
            Gun = BoxMesh.Create("soldier.gun", gun.Size, gun.Centre),
            Grenade = BoxMesh.Create("soldier.grenade", new Vector3(0.12f, 0.12f, 0.12f), Vector3.Zero),
            Tracer = BoxMesh.Create("soldier.tracer", new Vector3(0.012f, 0.012f, 1f), new Vector3(0f, 0f, 0.5f)),
            ImpactMark = BoxMesh.Create("soldier.mark", new Vector3(1f, 1f, 0.002f), Vector3.Zero),
            ShadowQuad = BoxMesh.Create("soldier.shadow", new Vector3(1f, 0.002f, 1f), Vector3.Zero),
            // Without a soft texture a blob would be a dark square: the plain look casts none.
            BarQuad = BoxMesh.Create("soldier.bar", new Vector3(1f, 1f, 0.001f), Vector3.Zero),
            Uniform = new Material("soldier.uniform", uniform),
            Skin = new Material("soldier.skin", new Color(0.86f, 0.68f, 0.52f)),
            GunMaterial = new Material("soldier.gun", new Color(0.12f, 0.12f, 0.13f)),
            TracerMaterial = new Material("soldier.tracer", new Color(1f, 0.78f, 0.36f, 0.8f), null, MaterialKind.Transparent) { Emission = 1f },
            ImpactMaterial = new Material("soldier.mark", new Color(0.08f, 0.07f, 0.06f, 0.85f), null, MaterialKind.Transparent),
            BarBack = new Material("soldier.bar.back", new Color(0.1f, 0.1f, 0.1f), null, MaterialKind.Unlit),
            BarFill = new Material("soldier.bar.fill", new Color(0.85f, 0.12f, 0.1f), null, MaterialKind.Unlit),
        };
    }
}
