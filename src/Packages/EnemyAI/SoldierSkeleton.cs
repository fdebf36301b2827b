using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>The rest pose of a soldier of body scale 1: 1.8 m tall, facing +Z, feet at the origin.</summary>
public static class SoldierSkeleton
{
    /// <summary>Number of bones in a soldier.</summary>
    public const int BoneCount = 12;

    /// <summary>Height of the hip joint above the feet at rest.</summary>
    public const float HipHeight = 0.94f;

    /// <summary>Hip to knee at rest, m.</summary>
    public const float UpperLegLength = 0.44f;
    /// <summary>Knee to ankle at rest, m.</summary>
    public const float LowerLegLength = 0.46f;
    /// <summary>Shoulder to elbow at rest, m.</summary>
    public const float UpperArmLength = 0.3f;
    /// <summary>Elbow to wrist at rest, m.</summary>
    public const float LowerArmLength = 0.28f;
    /// <summary>Spine joint (just above the hips) to the neck at rest, m.</summary>
    public const float SpineLength = 0.5f;

    /// <summary>Height of the eyes above the feet at rest.</summary>
    public const float EyeHeight = 1.66f;

    private static readonly BoneDefinition[] Bones =
    [
        new("Hips", SoldierBone.Hips, null, new(0f, HipHeight, 0f), BonePart.Hips, false,
            new(0.34f, 0.2f, 0.22f), new(0f, 0.02f, 0f), 12f, 0f, 0f),
        new("Spine", SoldierBone.Spine, SoldierBone.Hips, new(0f, 0.1f, 0f), BonePart.Torso, false,
            new(0.4f, SpineLength, 0.24f), new(0f, SpineLength * 0.5f, 0f), 20f, 35f, 25f),
        new("Head", SoldierBone.Head, SoldierBone.Spine, new(0f, SpineLength + 0.02f, 0f), BonePart.Head, false,
            new(0.22f, 0.26f, 0.24f), new(0f, 0.13f, 0f), 5f, 40f, 40f),
        new("UpperArm.L", SoldierBone.UpperArmL, SoldierBone.Spine, new(-0.25f, SpineLength - 0.06f, 0f), BonePart.UpperArm, true,
            new(0.065f, UpperArmLength + 0.06f, 0f), new(0f, -UpperArmLength * 0.5f, 0f), 2.5f, 80f, 30f),
        new("LowerArm.L", SoldierBone.LowerArmL, SoldierBone.UpperArmL, new(0f, -UpperArmLength, 0f), BonePart.LowerArm, true,
            new(0.055f, LowerArmLength + 0.05f, 0f), new(0f, -LowerArmLength * 0.5f, 0f), 1.8f, 70f, 10f),
        new("UpperArm.R", SoldierBone.UpperArmR, SoldierBone.Spine, new(0.25f, SpineLength - 0.06f, 0f), BonePart.UpperArm, true,
            new(0.065f, UpperArmLength + 0.06f, 0f), new(0f, -UpperArmLength * 0.5f, 0f), 2.5f, 80f, 30f),
        new("LowerArm.R", SoldierBone.LowerArmR, SoldierBone.UpperArmR, new(0f, -UpperArmLength, 0f), BonePart.LowerArm, true,
            new(0.055f, LowerArmLength + 0.05f, 0f), new(0f, -LowerArmLength * 0.5f, 0f), 1.8f, 70f, 10f),
        new("UpperLeg.L", SoldierBone.UpperLegL, SoldierBone.Hips, new(-0.1f, -0.02f, 0f), BonePart.UpperLeg, true,
            new(0.085f, UpperLegLength + 0.08f, 0f), new(0f, -UpperLegLength * 0.5f, 0f), 8f, 60f, 15f),
        new("LowerLeg.L", SoldierBone.LowerLegL, SoldierBone.UpperLegL, new(0f, -UpperLegLength, 0f), BonePart.LowerLeg, true,
            new(0.07f, LowerLegLength + 0.04f, 0f), new(0f, -LowerLegLength * 0.5f, 0f), 4.5f, 70f, 5f),
        new("UpperLeg.R", SoldierBone.UpperLegR, SoldierBone.Hips, new(0.1f, -0.02f, 0f), BonePart.UpperLeg, true,
            new(0.085f, UpperLegLength + 0.08f, 0f), new(0f, -UpperLegLength * 0.5f, 0f), 8f, 60f, 15f),
        new("LowerLeg.R", SoldierBone.LowerLegR, SoldierBone.UpperLegR, new(0f, -UpperLegLength, 0f), BonePart.LowerLeg, true,
            new(0.07f, LowerLegLength + 0.04f, 0f), new(0f, -LowerLegLength * 0.5f, 0f), 4.5f, 70f, 5f),
        new("Gun", SoldierBone.Gun, SoldierBone.Spine, new(0.1f, SpineLength - 0.17f, 0.24f), BonePart.Gun, false,
            new(0.06f, 0.1f, 0.7f), new(0f, 0f, 0.15f), 3f, 0f, 0f),
    ];

    /// <summary>The joint, parent, mesh, hit shape and limits of <paramref name="bone"/>.</summary>
    public static BoneDefinition Get(SoldierBone bone) => Bones[(int)bone];

    /// <summary>Position of a bone's joint in the soldier's axes at rest.</summary>
    public static Vector3 RestJoint(SoldierBone bone)
    {
        var spec = Bones[(int)bone];
        return spec.Parent is { } p ? RestJoint(p) + spec.Offset : spec.Offset;
    }

    /// <summary>Muzzle of the gun in the gun bone's axes.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.03f, 0.52f);
}
