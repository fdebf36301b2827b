using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// The soldier's body parts, each modelled in its bone's axes (pivot at the joint, limbs hanging
/// along -Y, torso and head rising along +Y, the rifle along +Z): rounded limbs with knee pads,
/// gloves and boots, a chest rig over the uniform, a helmeted head, and a rifle with stock, grip,
/// magazine and barrel. Vertex tints shade the parts under the uniform's camouflage texture; the
/// head is drawn with a white material, so its tints are its colours. Each part is made at a
/// <see cref="PartDetail"/>: the full model near, coarser ones for soldiers farther off.
/// </summary>
public static class SoldierMeshes
{
    private const float ClothTile = 0.6f;

    /// <summary>The part levels nearest first: the full model, then coarser ones from 10 m and from 24 m (through a 60 degree view).</summary>
    public static readonly IReadOnlyList<PartDetail> Levels = new[] { PartDetail.Full, new PartDetail(1, 10f), new PartDetail(2, 24f) };

    private static readonly Color cloth = Color.White;
    private static readonly Color gear = new(0.5f, 0.5f, 0.42f);
    private static readonly Color dark = new(0.22f, 0.21f, 0.2f);
    private static readonly Color skin = new(0.84f, 0.65f, 0.5f);
    private static readonly Color helmet = new(0.38f, 0.4f, 0.3f);
    private static readonly Color metal = new(0.85f, 0.85f, 0.87f);
    private static readonly Color furniture = new(0.45f, 0.42f, 0.38f);

    /// <summary>The soldier's hips, origin at the hip joint.</summary>
    public static Mesh Hips(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierHips), new[]
    {
        MeshPart.At(Box(detail, 0.33f, 0.2f, 0.22f, 0.05f), new Vector3(0f, 0.02f, 0f), cloth),
        MeshPart.At(Box(detail, 0.35f, 0.05f, 0.24f, 0.015f), new Vector3(0f, 0.1f, 0f), dark),
        MeshPart.At(Box(detail, 0.08f, 0.09f, 0.05f, 0.015f), new Vector3(0.12f, 0.05f, 0.12f), gear),
        MeshPart.At(Box(detail, 0.08f, 0.09f, 0.05f, 0.015f), new Vector3(-0.12f, 0.05f, 0.12f), gear),
    });

    /// <summary>The soldier's torso, origin at the waist.</summary>
    public static Mesh Torso(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierTorso), new[]
    {
        MeshPart.At(Box(detail, 0.31f, 0.22f, 0.2f, 0.06f), new Vector3(0f, 0.1f, 0f), cloth),
        MeshPart.At(Box(detail, 0.4f, 0.3f, 0.22f, 0.08f), new Vector3(0f, 0.33f, 0f), cloth),
        MeshPart.At(Box(detail, 0.36f, 0.3f, 0.27f, 0.04f), new Vector3(0f, 0.28f, 0.005f), gear),
        MeshPart.At(Box(detail, 0.08f, 0.1f, 0.05f, 0.015f), new Vector3(-0.1f, 0.2f, 0.15f), gear),
        MeshPart.At(Box(detail, 0.08f, 0.1f, 0.05f, 0.015f), new Vector3(0f, 0.2f, 0.15f), gear),
        MeshPart.At(Box(detail, 0.08f, 0.1f, 0.05f, 0.015f), new Vector3(0.1f, 0.2f, 0.15f), gear),
        MeshPart.At(Box(detail, 0.26f, 0.28f, 0.1f, 0.03f), new Vector3(0f, 0.3f, -0.16f), gear),
        MeshPart.At(Cylinder(detail, 0.055f, 0.09f, 8, false, ClothTile), new Vector3(0f, 0.5f, 0f), dark),
    });

    /// <summary>The soldier's head and helmet, origin at the neck.</summary>
    public static Mesh Head(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierHead), new[]
    {
        MeshPart.At(Sphere(detail, 0.1f, 12, 8, ClothTile), new Vector3(0f, 0.11f, 0.01f), skin, null, new Vector3(0.9f, 1.1f, 1f)),
        MeshPart.At(Sphere(detail, 0.13f, 12, 7, ClothTile), new Vector3(0f, 0.165f, -0.005f), helmet, null, new Vector3(1f, 0.74f, 1.08f)),
        MeshPart.At(Cylinder(detail, 0.138f, 0.018f, 12, true, ClothTile), new Vector3(0f, 0.135f, -0.005f), helmet, null, new Vector3(1f, 1f, 1.08f)),
        MeshPart.At(Box(detail, 0.16f, 0.035f, 0.03f, 0.01f), new Vector3(0f, 0.19f, 0.115f), dark),
        MeshPart.At(Sphere(detail, 0.014f, 5, 3, ClothTile), new Vector3(-0.035f, 0.115f, 0.095f), dark),
        MeshPart.At(Sphere(detail, 0.014f, 5, 3, ClothTile), new Vector3(0.035f, 0.115f, 0.095f), dark),
        MeshPart.At(Box(detail, 0.02f, 0.03f, 0.03f, 0.008f), new Vector3(0f, 0.09f, 0.105f), skin),
        MeshPart.At(Box(detail, 0.012f, 0.1f, 0.012f, 0f), new Vector3(-0.085f, 0.07f, 0.02f), dark),
        MeshPart.At(Box(detail, 0.012f, 0.1f, 0.012f, 0f), new Vector3(0.085f, 0.07f, 0.02f), dark),
    });

    /// <summary>The upper arm, origin at the shoulder, hanging along -Y.</summary>
    public static Mesh UpperArm(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierUpperArm), new[]
    {
        MeshPart.At(Capsule(detail, 0.058f, 0.36f, 8, 2, ClothTile), new Vector3(0f, -0.14f, 0f), cloth),
        MeshPart.At(Sphere(detail, 0.075f, 8, 5, ClothTile), new Vector3(0f, -0.01f, 0f), gear, null, new Vector3(1.05f, 0.8f, 1f)),
    });

    /// <summary>The forearm and hand, origin at the elbow, hanging along -Y.</summary>
    public static Mesh LowerArm(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierLowerArm), new[]
    {
        MeshPart.At(Capsule(detail, 0.05f, 0.3f, 8, 2, ClothTile), new Vector3(0f, -0.13f, 0f), cloth),
        MeshPart.At(Box(detail, 0.07f, 0.1f, 0.09f, 0.025f), new Vector3(0f, -0.3f, 0.01f), dark),
    });

    /// <summary>The thigh, origin at the hip, hanging along -Y.</summary>
    public static Mesh UpperLeg(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierUpperLeg), new[]
    {
        MeshPart.At(Capsule(detail, 0.085f, 0.52f, 8, 2, ClothTile), new Vector3(0f, -0.21f, 0f), cloth, null, new Vector3(1f, 1f, 1.1f)),
        MeshPart.At(Box(detail, 0.08f, 0.05f, 0.04f, 0.012f), new Vector3(0.09f, -0.2f, 0.01f), gear),
    });

    /// <summary>The shin and boot, origin at the knee, hanging along -Y.</summary>
    public static Mesh LowerLeg(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierLowerLeg), new[]
    {
        MeshPart.At(Capsule(detail, 0.066f, 0.46f, 8, 2, ClothTile), new Vector3(0f, -0.2f, 0f), cloth),
        MeshPart.At(Box(detail, 0.11f, 0.1f, 0.05f, 0.02f), new Vector3(0f, -0.02f, 0.06f), gear),
        MeshPart.At(Box(detail, 0.13f, 0.12f, 0.17f, 0.03f), new Vector3(0f, -0.38f, 0.01f), dark),
        MeshPart.At(Box(detail, 0.12f, 0.07f, 0.27f, 0.025f), new Vector3(0f, -0.425f, 0.04f), dark),
    });

    /// <summary>The rifle: grip at the origin, muzzle at (0, 0.03, 0.52), stock running back to -0.24.</summary>
    public static Mesh Rifle(PartDetail detail) => MeshFactory.Combine(detail.Name(MeshNames.SoldierRifle), new[]
    {
        MeshPart.At(Box(detail, 0.05f, 0.08f, 0.3f, 0.008f), new Vector3(0f, 0.03f, 0.1f), metal),
        MeshPart.At(Box(detail, 0.055f, 0.065f, 0.17f, 0.012f), new Vector3(0f, 0.03f, 0.32f), furniture),
        MeshPart.At(Cylinder(detail, 0.012f, 0.14f, 10, true, 0.2f), new Vector3(0f, 0.03f, 0.45f), metal, new Vector3(90f, 0f, 0f)),
        MeshPart.At(Cylinder(detail, 0.018f, 0.04f, 10, true, 0.2f), new Vector3(0f, 0.03f, 0.51f), dark, new Vector3(90f, 0f, 0f)),
        MeshPart.At(Box(detail, 0.035f, 0.15f, 0.065f, 0.008f), new Vector3(0f, -0.07f, 0.14f), dark, new Vector3(12f, 0f, 0f)),
        MeshPart.At(Box(detail, 0.032f, 0.1f, 0.04f, 0.008f), new Vector3(0f, -0.04f, -0.005f), furniture, new Vector3(-18f, 0f, 0f)),
        MeshPart.At(Box(detail, 0.045f, 0.1f, 0.2f, 0.015f), new Vector3(0f, 0.0f, -0.14f), furniture, new Vector3(-4f, 0f, 0f)),
        MeshPart.At(Box(detail, 0.025f, 0.035f, 0.07f, 0.006f), new Vector3(0f, 0.085f, 0.1f), dark),
        MeshPart.At(Box(detail, 0.008f, 0.03f, 0.008f, 0f), new Vector3(0f, 0.065f, 0.43f), dark),
    });

    /// <summary>A round grenade with its lever.</summary>
    public static Mesh Grenade() => MeshFactory.Combine(MeshNames.SoldierGrenade, new[]
    {
        MeshPart.At(MeshFactory.Sphere(0.045f, 10, 8, 0.2f), Vector3.Zero, helmet, null, new Vector3(1f, 1.15f, 1f)),
        MeshPart.At(Box(0.02f, 0.03f, 0.02f, 0.004f), new Vector3(0f, 0.055f, 0f), metal),
    });

    private static Mesh Box(float x, float y, float z, float bevel) => Box(PartDetail.Full, x, y, z, bevel);

    private static Mesh Box(PartDetail detail, float x, float y, float z, float bevel) =>
        MeshFactory.Box(new Vector3(x, y, z), detail.Bevel(bevel), 1, ClothTile);

    private static Mesh Sphere(PartDetail detail, float radius, int segments, int rings, float? metersPerTile)
    {
        var n = detail.Segments(radius, segments);
        return MeshFactory.Sphere(radius, n, PartDetail.Rings(rings, segments, n, 2), metersPerTile);
    }

    private static Mesh Cylinder(PartDetail detail, float radius, float height, int segments, bool capped, float? metersPerTile) =>
        MeshFactory.Cylinder(radius, height, detail.Segments(radius, segments), capped, metersPerTile);

    private static Mesh Capsule(PartDetail detail, float radius, float height, int segments, int capRings, float? metersPerTile)
    {
        var n = detail.Segments(radius, segments);
        return MeshFactory.Capsule(radius, height, n, PartDetail.Rings(capRings, segments, n, 1), metersPerTile);
    }
}
