using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>The soldier's bones, by <see cref="SoldierBone"/>, as the builder made them.</summary>
public sealed class SoldierRig : Behaviour
{
    private readonly Transform?[] bones = new Transform?[SoldierSkeleton.BoneCount];

    /// <summary>The node the bones hang under; scaled by the body scale.</summary>
    public Transform? Root { get; set; }

    /// <summary>What the bones wear.</summary>
    public SoldierLook? Look { get; set; }

    /// <summary>Size of the soldier; the rig node is scaled by it.</summary>
    public float BodyScale { get; set; } = 1f;

    /// <summary>The node of <paramref name="bone"/>, or null before the builder set it.</summary>
    public Transform? this[SoldierBone bone]
    {
        get => bones[(int)bone];
        set => bones[(int)bone] = value;
    }

    /// <summary>World position of the hand at the end of a lower arm.</summary>
    public Vector3 HandPosition(SoldierBone lowerArm)
    {
        var b = bones[(int)lowerArm];
        return b is null ? Transform.Position : b.TransformPoint(new Vector3(0f, -SoldierSkeleton.LowerArmLength, 0f));
    }
}
