using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>A soft blob shadow on the ground under the soldier's hips; it follows the ragdoll after death.</summary>
public sealed class SoldierShadow : Behaviour
{
    /// <summary>Width of the blob for a soldier of body scale 1, m.</summary>
    public const float Width = 0.8f;

    private const float Lift = 0.015f;

    /// <summary>The blob laid on the ground.</summary>
    public Transform? Blob { get; set; }

    /// <summary>The bones whose hips the blob follows.</summary>
    public SoldierRig? Rig { get; set; }

    /// <summary>Keeps the blob on the ground under the hips.</summary>
    protected override void LateUpdate()
    {
        if (Blob is null || Rig is null) return;
        var hips = Rig[SoldierBone.Hips];
        if (hips is null) return;
        var at = hips.Position;
        Blob.Position = new Vector3(at.X, Transform.Position.Y + Lift, at.Z);
    }
}
