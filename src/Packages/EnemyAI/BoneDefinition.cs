using System.Numerics;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// One bone of the rest pose: its joint relative to the parent's joint (axes of the soldier, facing +Z),
/// and its hit shape in the bone's own axes. A capsule runs along Y; its centre sits half a segment
/// from the joint. Limb segments hang along -Y from their joint.
/// </summary>
public readonly record struct BoneDefinition(
    string Name,
    SoldierBone Bone,
    SoldierBone? Parent,
    Vector3 Offset,
    BonePart Part,
    bool Capsule,
    Vector3 Size,
    Vector3 Centre,
    float Mass,
    float SwingLimit,
    float TwistLimit);
